/*
 * Checks loading and unloading of scenes: what is destroyed, what stays, and when it happens. The
 * constructor registers two scenes as builder functions under names, and the tests load them by
 * name and look for the objects the builders make. The moment depends on the call: LoadScene
 * between frames is complete when it returns, LoadScene from inside an Update waits for the end of
 * that frame, and the async calls need a later frame. Events and probe components record what
 * happened, so that it can be read after the objects are gone.
 */
using Quillo.Engine.Scenes;

namespace Quillo.Engine.Tests.Scenes;

public sealed class SceneTests : EngineTest
{
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Starts at −1 to tell the failures apart: −1 means Awake never ran, 0 means it ran before
        /// the builder set the value, 3 is right.
        /// </summary>
        public float valueAtAwake = -1f;
        public float value;
        [NonSerialized] public bool destroyed;

        protected override void Awake() => valueAtAwake = value;
        protected override void OnDestroy() => destroyed = true;
    }

    public SceneTests()
    {
        // Registering only stores the builder; its objects are made when the scene is loaded.
        SceneRegistry.Register("Scene Test A", scene =>
        {
            var o = new SceneObject("a-object");
            o.AddComponent<Probe>().value = 3f; // set after adding: Awake must still see it
        });
        SceneRegistry.Register("Scene Test B", _ => new SceneObject("b-object"));
    }

    [Fact]
    public void A_single_load_destroys_objects_not_kept_and_keeps_the_persistent_ones()
    {
        var plain = new SceneObject("plain").AddComponent<Probe>();
        var kept = new SceneObject("kept");
        var keptChild = new SceneObject("kept child");
        keptChild.transform.SetParent(kept.transform);
        EngineObject.DontDestroyOnLoad(keptChild); // the whole tree from its root
        var events = new List<string>();
        SceneManager.sceneLoaded += (scene, mode) => events.Add($"loaded {scene.name} {mode}");
        SceneManager.sceneUnloaded += scene => events.Add($"unloaded {scene.name}");

        SceneManager.LoadScene("Scene Test A");

        Assert.True(plain.destroyed);
        Assert.True(plain.isDestroyed);
        Assert.True(EngineObject.IsAlive(kept) && EngineObject.IsAlive(keptChild));
        // Found by its path, so the child has not only survived but still hangs under its parent.
        Assert.Same(keptChild, SceneObject.Find("kept/kept child"));
        Assert.Equal("Scene Test A", SceneManager.GetActiveScene().name);
        // The old scene is reported as unloaded before the new one as loaded.
        Assert.Equal(["unloaded Untitled", "loaded Scene Test A Single"], events);
        var probe = SceneObject.Find("a-object")!.GetComponent<Probe>()!;
        Assert.Equal(3f, probe.valueAtAwake);

        // An additive load leaves the open scene active and its objects alive.
        SceneManager.LoadScene("Scene Test B", LoadSceneMode.Additive);
        Assert.Equal(2, SceneManager.sceneCount);
        Assert.Equal("Scene Test A", SceneManager.GetActiveScene().name);
        Assert.NotNull(SceneObject.Find("a-object"));
        Assert.NotNull(SceneObject.Find("b-object"));
    }

    [Fact]
    public void An_async_load_finishes_on_a_later_frame_and_can_wait_for_activation()
    {
        Frames(1);
        var operation = SceneManager.LoadSceneAsync("Scene Test A");
        // Holds the load just before the scene opens: progress stops at 0.9 and no object appears,
        // however many frames pass.
        operation.allowSceneActivation = false;
        var completed = 0;
        operation.completed += _ => completed++;
        Assert.False(operation.isDone);

        Frames(1);
        Assert.Equal(0.9f, operation.progress);
        Assert.False(operation.isDone);
        Assert.Null(SceneObject.Find("a-object"));

        Frames(1);
        Assert.False(operation.isDone);
        operation.allowSceneActivation = true;
        Frames(1);
        Assert.True(operation.isDone);
        Assert.Equal(1f, operation.progress);
        Assert.Equal(1, completed);
        Assert.NotNull(SceneObject.Find("a-object"));
        // The level clock still reads zero after the frame that opened the scene, so that frame's
        // time is not counted.
        Assert.Equal(0f, Time.timeSinceLevelLoad);

        var late = 0;
        // A handler added after the load is done is called at once, so late listeners do not miss
        // it.
        operation.completed += _ => late++;
        Assert.Equal(1, late);
    }

    [Fact]
    public void An_additive_scene_can_be_unloaded_again()
    {
        SceneManager.LoadScene("Scene Test A");
        var additive = SceneManager.LoadSceneAsync("Scene Test B", LoadSceneMode.Additive);
        Frames(1);
        Assert.True(additive.isDone);
        var b = SceneManager.GetSceneByName("Scene Test B")!;
        var unloaded = new List<string>();
        SceneManager.sceneUnloaded += s => unloaded.Add(s.name);

        var unload = SceneManager.UnloadSceneAsync(b)!;
        // Asking for the unload changes nothing yet; the objects go during the next frame.
        Assert.NotNull(SceneObject.Find("b-object"));
        Frames(1);
        Assert.True(unload.isDone);
        Assert.Null(SceneObject.Find("b-object"));
        Assert.Equal(["Scene Test B"], unloaded);
        Engine.Warning += _ => { };
        Assert.Null(SceneManager.UnloadSceneAsync("Scene Test A")); // the last open scene stays
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("No Such Scene"));
    }

    private sealed class LoadsInUpdate : Behaviour
    {
        public bool updatedAfterLoad;
        [NonSerialized] public int updates;

        protected override void Update()
        {
            updates++;
            // Asks for a load that would destroy this very object. LateUpdate must still run in
            // the same frame, which shows that the load was put off.
            SceneManager.LoadScene("Scene Test B");
        }

        protected override void LateUpdate() => updatedAfterLoad = true;
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        var loader = new SceneObject("loader").AddComponent<LoadsInUpdate>();
        Frames(1);
        Assert.True(loader.updatedAfterLoad);
        Assert.True(loader.isDestroyed);
        Assert.Equal(1, loader.updates);
        Assert.Equal("Scene Test B", SceneManager.GetActiveScene().name);
    }
}
