/*
 * Checks when the progress is written to disk: on scene load, pause, resume and quit, and once
 * more after a new scene's objects have started. Each test changes the shop's money in memory,
 * triggers a moment through the engine, and reads the folder back with a separate PreferenceStore,
 * so it sees what was stored and not what is in memory. The last two tests close the static store
 * and attach other engines, and so have to close it again and make the first engine current when
 * they end.
 */
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Engine.Storage;
using Quillo.Progress;

namespace Quillo.Tests.Progress;

public sealed class SaveHooksTests : IDisposable
{
    private const string SceneName = "SaveHooksTestScene";
    /// <summary>
    /// Must equal the key the store uses for the shop part; with another key the checks that a
    /// value is absent would prove nothing.
    /// </summary>
    private const string ShopKey = "ProgressCokies+Shop+_shop";

    // The engine first: the stored progress then opens in its game, whatever an earlier test on this thread left current.
    private readonly Engine.Engine _engine = new(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
    private readonly ProgressFixture _fixture = new();

    /// <summary>
    /// The scene is registered with an empty builder, so loading it triggers the load hooks without
    /// changing any progress. The hooks belong to this engine, which is why the tests drive pauses,
    /// loads and shutdown through it.
    /// </summary>
    public SaveHooksTests()
    {
        SceneRegistry.Register(SceneName, static _ => { });
        ProgressLifecycle.Attach(_engine);
        _ = ProgressCokies.Instance;
    }

    public void Dispose()
    {
        // Shutting down saves the progress, so it comes before the fixture behind the store is
        // disposed.
        _engine.Shutdown();
        SceneRegistry.Unregister(SceneName);
        _fixture.Dispose();
    }

    public static TheoryData<string> Moments => new() { "scene loaded", "paused", "resumed", "quit" };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_progress_reaches_the_disk_at_each_moment(string moment)
    {
        // A pause saves too. Pausing before the money changes leaves the resume as the only moment
        // that can write 4321.
        if (moment == "resumed")
        {
            _engine.SetPaused(true);
        }
        ProgressCokies.ShopData.Money = 4321;
        // Shows that changing the value does not store it, so the final check can be met only by
        // the moment under test.
        Assert.DoesNotContain("<Money>4321</Money>", StoredShop());

        switch (moment)
        {
            case "scene loaded":
                SceneManager.LoadScene(SceneName);
                break;
            case "paused":
                _engine.SetPaused(true);
                break;
            case "resumed":
                _engine.SetPaused(false);
                break;
            case "quit":
                _engine.Shutdown();
                break;
        }

        Assert.Contains("<Money>4321</Money>", StoredShop());
    }

    /// <summary>A screen's object that, as it starts, fills in what a new save makes when first asked for.</summary>
    private sealed class FillsInAtStart : Behaviour
    {
        /// <summary>
        /// The scene builder sets this after AddComponent returns, so Start has to run later than
        /// that to see it.
        /// </summary>
        public int Money;
        protected override void Start() => ProgressCokies.ShopData.Money = Money;
    }

    [Fact]
    public void What_a_scenes_objects_fill_in_as_they_start_waits_for_the_races_own_save_while_a_race_is_on()
    {
        const string filling = "SaveHooksFillingRace";
        SceneRegistry.Register(filling, static _ => new SceneObject("Race").AddComponent<FillsInAtStart>().Money = 1357);
        var hooks = ProgressLifecycle.Attach(_engine);
        // While this returns true, the save that follows a scene's start is held back.
        hooks.SceneStartSaveWaits = static () => true;
        try
        {
            SceneManager.LoadScene(filling);
            // Runs two frames past the point where the save would be due, so a late one is caught
            // as well.
            for (var frame = 0; frame < ProgressLifecycle.SceneStartFrames + 2; frame++)
                _engine.Tick(1f / 60f);
            // Lets background writes finish first; otherwise the value could be missing merely
            // because the write was still under way.
            Assert.True(ProgressCokies.Environment.Preferences.WaitForSaves());
            Assert.DoesNotContain("<Money>1357</Money>", StoredShop());
        }
        finally
        {
            hooks.SceneStartSaveWaits = null;
            SceneRegistry.Unregister(filling);
        }
    }

    [Fact]
    public void What_a_scenes_objects_fill_in_as_they_start_is_stored_with_its_load_and_the_next_save_has_nothing_to_write()
    {
        const string filling = "SaveHooksFillingScene";
        SceneRegistry.Register(filling, static _ => new SceneObject("Screen").AddComponent<FillsInAtStart>().Money = 2468);
        try
        {
            SceneManager.LoadScene(filling);
            // The save made by the load itself is over before Start has filled in the money, so a
            // second save some frames later is needed to catch it.
            Assert.DoesNotContain("<Money>2468</Money>", StoredShop());
            for (var frame = 0; frame < ProgressLifecycle.SceneStartFrames; frame++)
                _engine.Tick(1f / 60f);
            Assert.True(ProgressCokies.Environment.Preferences.WaitForSaves());

            Assert.Contains("<Money>2468</Money>", StoredShop());
            Assert.False(ProgressCokies.Environment.Preferences.HasUnsavedChanges);
            // The auto-save a few seconds into the screen then finds every part as written.
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Reports success although there is nothing to write. The zero bytes allocated on this
            // thread show that unchanged parts are not built again.
            Assert.True(ProgressCokies.SaveChanged(fileInBackground: true));
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            SceneRegistry.Unregister(filling);
        }
    }

    [Fact]
    public void The_hooks_are_made_once_and_outlive_scene_loads()
    {
        var hooks = ProgressLifecycle.Attach(_engine);
        Assert.Same(hooks, ProgressLifecycle.Attach(_engine));

        // The first load must leave the hooks in place: only the second one can store the 99.
        SceneManager.LoadScene(SceneName);
        ProgressCokies.ShopData.Money = 99;
        SceneManager.LoadScene(SceneName);

        Assert.Contains("<Money>99</Money>", StoredShop());
    }

    [Fact]
    public void Attaching_opens_a_closed_store_over_the_engines_preferences()
    {
        // With the store closed, Attach opens it over the preferences of the engine it is given.
        // The fixture's own store would otherwise still be in use.
        ProgressCokies.Close();
        using var engine = new Engine.Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false, DataPath = _fixture.Folder + "-engine" });
        try
        {
            ProgressLifecycle.Attach(engine);

            Assert.Same(engine.Prefs, ProgressCokies.Environment.Preferences);
            ProgressCokies.ShopData.Money = 7;
            engine.Shutdown();
            Assert.Contains("<Money>7</Money>", new PreferenceStore(engine.DataPath, _fixture.Log).GetString(ShopKey));
        }
        finally
        {
            // The store is closed before its folder is deleted, and the first engine is made
            // current again because Dispose and later code expect it.
            ProgressCokies.Close();
            Directory.Delete(engine.DataPath, recursive: true);
            _engine.MakeCurrent();
        }
    }

    [Fact]
    public void A_game_started_after_another_has_quit_keeps_its_progress_on_its_own_clock_and_folder()
    {
        ProgressCokies.Close();
        var first = new ManualClock(new DateTime(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        var second = new ManualClock(new DateTime(2026, 7, 1, 8, 0, 0, DateTimeKind.Utc));
        // Both engines exist before either is attached, so Attach has to go by the engine it is
        // handed and not by the one created last.
        using var quit = new Engine.Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false, DataPath = _fixture.Folder + "-first", Clock = first });
        using var next = new Engine.Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false, DataPath = _fixture.Folder + "-next", Clock = second });
        try
        {
            ProgressLifecycle.Attach(quit);
            ProgressCokies.ShopData.Money = 7;
            quit.Shutdown();

            ProgressLifecycle.Attach(next);
            Assert.Same(next.Prefs, ProgressCokies.Environment.Preferences);
            Assert.Equal(second.UtcNow, ProgressCokies.Environment.Clock.UtcNow);
            // The second game has its own folder, so the 7 stored by the first must not show up in
            // it.
            Assert.NotEqual(7, ProgressCokies.ShopData.Money);
            ProgressCokies.ShopData.Money = 9;
            next.Shutdown();
            Assert.Contains("<Money>7</Money>", new PreferenceStore(quit.DataPath, _fixture.Log).GetString(ShopKey));
            Assert.Contains("<Money>9</Money>", new PreferenceStore(next.DataPath, _fixture.Log).GetString(ShopKey));
        }
        finally
        {
            ProgressCokies.Close();
            // A test that fails early may not have created both folders, hence the check before
            // each delete.
            foreach (var folder in new[] { quit.DataPath, next.DataPath })
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
            _engine.MakeCurrent();
        }
    }

    /// <summary>The shop part as a fresh start would read it from the disk.</summary>
    private string StoredShop() => new PreferenceStore(_fixture.Folder, _fixture.Log).GetString(ShopKey);
}
