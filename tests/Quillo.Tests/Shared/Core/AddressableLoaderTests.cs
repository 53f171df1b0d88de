/*
 * Checks the components that put a material, sprite or texture on a target when their object
 * starts, and the AssetReference that loads by key on demand. The constructor registers three
 * assets under test keys. The tests then set a target and a key on each loader, run frames, and
 * compare by object identity. Targets and keys must be set before the first frame, since that is
 * when the loaders read them.
 */
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Logging;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Tests.Shared.Core;

public sealed class AddressableLoaderTests : GameTest
{
    private static readonly Material Brick = new(Color.red, "Brick");
    private static readonly Texture2D Sky = new(4, 4);
    private static readonly Sprite Badge = Sprite.Create(new Texture2D(8, 8), "Badge");
    /// <summary>
    /// Counts how often the brick's factory runs, which is how repeated loading is noticed.
    /// </summary>
    private int _brickLoads;

    // The loaders are the test's engine's, not put in while some other engine (or none) happened to be current.
    public AddressableLoaderTests()
    {
        AssetRegistry.Register("LoaderTest/Brick", () =>
        {
            _brickLoads++;
            return Brick;
        });
        AssetRegistry.Register("LoaderTest/Sky", static () => Sky);
        AssetRegistry.Register("LoaderTest/Badge", static () => Badge);
    }

    [Fact]
    public void Loaders_fill_their_targets_when_their_object_starts()
    {
        var wall = new SceneObject("Wall");
        var renderer = wall.AddComponent<MeshRenderer>()!;
        var material = wall.AddComponent<AddressablesMaterialLoader>()!;
        (material._mesh, material._asset) = (renderer, "LoaderTest/Brick");
        var badge = new SceneObject("Badge").AddComponent<Image>()!;
        var image = wall.AddComponent<AddressablesImageLoader>()!;
        (image._image, image._strLoad) = (badge, "LoaderTest/Badge");
        var sky = new SceneObject("Sky").AddComponent<RawImage>()!;
        var raw = wall.AddComponent<AddressablesRawImageLoader>()!;
        (raw._rawImage, raw._strLoad) = (sky, "LoaderTest/Sky");
        // Adding the component and setting its key loads nothing yet; the work waits for the next
        // frame.
        Assert.Null(renderer.sharedMaterial);

        Frames(1);
        Assert.Same(Brick, renderer.sharedMaterial);
        Assert.Same(Badge, badge.sprite);
        Assert.Same(Sky, sky.texture);
        Assert.True(material.IsLoaded && image.IsLoaded && raw.IsLoaded);
        // Destroying the object that holds the loader also ends the loaded state, seen one frame
        // later.
        SceneObject.Destroy(wall);
        Frames(1);
        Assert.False(material.IsLoaded);
    }

    /// <summary>
    /// A key registered for another kind of asset is treated like an unknown key: nothing is
    /// assigned, and the log names the wanted type, the key and the object.
    /// </summary>
    [Theory]
    [InlineData("LoaderTest/Nothing", "No Material under the key \"LoaderTest/Nothing\" for \"Wall\"")]
    [InlineData("LoaderTest/Sky", "No Material under the key \"LoaderTest/Sky\" for \"Wall\"")] // a texture, not a material
    [InlineData("", "No Material under the key \"\" for \"Wall\"")]
    public void A_missing_asset_leaves_the_target_empty_and_is_logged(string key, string line)
    {
        var wall = new SceneObject("Wall");
        var renderer = wall.AddComponent<MeshRenderer>()!;
        var loader = wall.AddComponent<AddressablesMaterialLoader>()!;
        (loader._mesh, loader._asset) = (renderer, key);
        Frames(1);
        Assert.Null(renderer.sharedMaterial);
        Assert.Equal(1, Sink.Count(LogLevel.Error, "[AddressableController]: " + line));
    }

    [Fact]
    public void A_reference_gives_its_loaded_asset_without_loading_again_and_none_of_another_kind()
    {
        var reference = new AssetReference<Material>("LoaderTest/Brick");
        // The count is compared with its value before the calls, so two requests must add exactly
        // one load.
        var loads = _brickLoads;
        Assert.Same(Brick, reference.GetAsset());
        Assert.Same(Brick, reference.GetAsset());
        Assert.Equal(loads + 1, _brickLoads);
        // Puts a texture into a reference typed for materials. The result is null, neither a
        // failed cast nor a fresh load, until ReleaseAsset empties the reference and the key is
        // loaded again.
        reference.Keep(Sky);
        Assert.Null(reference.GetAsset());
        reference.ReleaseAsset();
        Assert.Same(Brick, reference.GetAsset());
    }
}
