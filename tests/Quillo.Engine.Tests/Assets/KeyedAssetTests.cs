/*
 * Checks that KeyedAssets serves assets, template instances and scenes by key. The constructor
 * registers one of each, and the tests ask for them directly or through handles. A handle is not
 * done when it is returned, so tests run a frame, or yield the handle in a routine, before they
 * read its result.
 */
using System.Collections;
using Quillo.Engine.Assets;
using Quillo.Engine.Scenes;

namespace Quillo.Engine.Tests.Assets;

public sealed class KeyedAssetTests : EngineTest
{
    private sealed class Palette
    {
        public string name = "";
    }

    public KeyedAssetTests()
    {
        // The factory makes a new Palette on each call, so getting the same one twice shows that
        // the first was kept.
        AssetRegistry.Register("Palettes/Test", () => new Palette { name = "test" });
        TemplateRegistry.Register("Props/TestCone", root => new SceneObject("tip").transform.SetParent(root.transform, false));
        SceneRegistry.Register("Keyed Test Scene", _ => new SceneObject("keyed-object"));
    }

    [Fact]
    public void Assets_load_at_once_or_through_a_handle_done_on_a_later_frame()
    {
        var palette = KeyedAssets.LoadAsset<Palette>("Palettes/Test");
        Assert.Equal("test", palette!.name);
        Assert.Same(palette, KeyedAssets.LoadAsset<Palette>("Palettes/Test"));

        var handle = KeyedAssets.LoadAssetAsync<Palette>("Palettes/Test");
        Palette? seen = null;
        // Attached while the load is still pending; the callback then runs during the next frame.
        handle.Completed += h => seen = h.Result;
        Assert.False(handle.IsDone);
        Frames(1);
        Assert.True(handle.IsDone);
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.Same(palette, seen);
        KeyedAssets.Release(handle);
        Assert.False(handle.IsValid);
        KeyedAssets.Release(handle); // released twice: nothing happens

        Engine.Warning += _ => { };
        Assert.Null(KeyedAssets.LoadAsset<Palette>("Palettes/Missing"));
        var missing = KeyedAssets.LoadAssetAsync<Palette>("Palettes/Missing");
        Frames(1);
        Assert.Equal(AssetStatus.Failed, missing.Status);
        // Zero even for a key that nothing is registered under.
        Assert.Equal(0, KeyedAssets.GetDownloadSize("anything"));
    }

    [Fact]
    public void Tracked_instances_are_made_from_templates_and_released()
    {
        var parent = new SceneObject("parent").transform;
        var cone = KeyedAssets.Instantiate("Props/TestCone", parent, instantiateInWorldSpace: false)!;
        Assert.Same(parent, cone.transform.parent);
        Assert.Equal("tip", cone.transform.GetChild(0).name);

        Assert.False(KeyedAssets.ReleaseInstance(parent.gameObject)); // not made here
        Assert.False(KeyedAssets.ReleaseInstance((SceneObject?)null));
        Assert.True(KeyedAssets.ReleaseInstance(cone));
        // The object is expected to be destroyed only after a frame has run.
        Frames(1);
        Assert.True(cone.isDestroyed);

        var handle = KeyedAssets.InstantiateAsync("Props/TestCone");
        Frames(1);
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.True(KeyedAssets.ReleaseInstance(handle));
        // The first release ended the tracking, so a second one finds nothing and returns false.
        Assert.False(KeyedAssets.ReleaseInstance(handle));
    }

    private static IEnumerator LoadAndWait(List<string> log)
    {
        var handle = KeyedAssets.LoadSceneAsync("Keyed Test Scene");
        // The routine resumes once the handle is done, which is why Result can be read without a
        // check.
        yield return handle;
        log.Add($"{handle.Result!.name} {handle.Status} {SceneObject.Find("keyed-object") != null}");
    }

    [Fact]
    public void A_scene_loaded_by_key_can_be_waited_on_by_a_routine()
    {
        var log = new List<string>();
        Engine.StartCoroutine(LoadAndWait(log));
        // Leaves frames for the load to finish and the routine to resume; if it never did, the log
        // would be empty.
        Frames(3);
        Assert.Equal(["Keyed Test Scene Succeeded True"], log);
    }
}
