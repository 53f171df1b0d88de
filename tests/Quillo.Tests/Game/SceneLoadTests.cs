/*
 * Follows scene requests made through GameController.SceneLoader and checks which scenes load, in
 * what order, and what happens to the loading screen and the UI pause meanwhile. RecordingScreen
 * logs the calls it receives, and a sceneLoaded handler logs each scene's name with the pause
 * state at that moment. Tests make a request, step frames until the sceneLoad record is idle for
 * the expected scene, then compare the logs.
 */
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Game;

public sealed class SceneLoadTests : GameTest
{
    private sealed class RecordingScreen : ILoadingScreen
    {
        public readonly List<string> Events = new();
        private float _opacity;

        public float FadeMilliseconds => 100f;

        public float Opacity
        {
            get => _opacity;
            set
            {
                // Logs only a change that lands exactly on 0 or 1, so the log does not depend on
                // the number of fade steps: 0, 0.5, 1, 1, 0 gives "opacity 1" and "opacity 0".
                if (value != _opacity && value is 0f or 1f) Events.Add("opacity " + value);
                _opacity = value;
            }
        }

        public bool IsShown { get; private set; }

        public void Show(bool racePictures)
        {
            // A repeated Show while the screen is up leaves no entry, whereas each Hide is logged,
            // so a second Hide would show in the comparison.
            if (!IsShown) Events.Add(racePictures ? "show race" : "show");
            IsShown = true;
        }

        public void Hide()
        {
            IsShown = false;
            Events.Add("hide");
        }
    }

    private readonly RecordingScreen _screen = new();
    private readonly List<string> _loaded = new();

    public SceneLoadTests()
    {
        SceneRegistry.Register("Test_Track", static _ => new SceneObject("Track root"));
        SceneRegistry.Register("Test_Menu", static _ => new SceneObject("Menu root"));
        StartGame(TestServices() with { LoadingScreen = _screen });
        Engine.Scenes.LoadScene("Test_Menu");
        Frames(1);
        // Subscribed after Test_Menu has loaded, so _loaded starts empty and holds only what a
        // test asks for.
        Engine.Scenes.sceneLoaded += (scene, _) =>
            _loaded.Add(scene.name + (GameController.Instance.IsUiSystemPaused ? " (ui paused)" : ""));
    }

    /// <summary>
    /// The scene name matters as well as the state: an idle record left by an earlier load would
    /// otherwise end the wait at once.
    /// </summary>
    private static bool Idle(string scene) =>
        GameController.Contexts.global.sceneLoad is { type: ETypeSceneLoad.Idle } record && record.scene == scene;

    [Fact]
    public void A_request_moves_through_empty_behind_the_loading_screen()
    {
        GameController.SceneLoader("Test_Track", PreloaderGUI.eTypeLoad.Race, 0f);
        Frames(1);
        Assert.True(_screen.IsShown);
        Assert.True(GameController.Instance.IsUiSystemPaused);

        Assert.True(RunUntil(() => Idle("Test_Track")));

        // Empty loads while the UI systems are paused, and the pause is lifted by the time the
        // target scene reports itself loaded.
        Assert.Equal(new[] { "Empty (ui paused)", "Test_Track" }, _loaded);
        Assert.Equal(new[] { "show race", "opacity 1", "opacity 0", "hide" }, _screen.Events);
        Assert.False(GameController.Instance.IsUiSystemPaused);
        Assert.NotNull(SceneObject.Find("Track root"));
        // The old scene's objects are gone after the passage through Empty, while the game
        // controller's own object survives it.
        Assert.Null(SceneObject.Find("Menu root"));
        Assert.NotNull(SceneObject.Find(GameController.ObjectName));
    }

    [Fact]
    public void A_request_made_during_a_load_is_carried_out_after_it()
    {
        GameController.SceneLoader("Test_Track", PreloaderGUI.eTypeLoad.Window, 0f);
        // Three frames put the second request inside the first load. The expected list shows that
        // the first is neither cut short nor dropped.
        Frames(3);
        GameController.SceneLoader("Test_Menu", PreloaderGUI.eTypeLoad.Window, 0f);

        Assert.True(RunUntil(() => Idle("Test_Menu")));

        Assert.Equal(new[] { "Empty (ui paused)", "Test_Track", "Empty (ui paused)", "Test_Menu" }, _loaded);
        Assert.NotNull(SceneObject.Find("Menu root"));
        Assert.Null(SceneObject.Find("Track root"));
        // Further frames would expose a request that was carried out twice.
        Frames(10);
        Assert.Equal(4, _loaded.Count);
    }

    [Fact]
    public void A_menu_load_followed_at_once_by_another_still_clears_the_last_races_mode_and_mission()
    {
        SceneRegistry.Register("Crossmenu", static _ => new SceneObject("Hub root"));
        // What an endless race leaves behind it.
        var global = GameController.Contexts.global;
        global.ReplaceMissionAndSave(new Quillo.Shared.Config.SCRLevelConfig { LevelName = "Canyon Chase" }, new ProgressCokies.Level());
        global.ReplaceEndless(0, 2);
        global.ReplaceGameSeason(3, 1, 0);
        GameController.SceneLoader("Crossmenu", PreloaderGUI.eTypeLoad.Window, 0f);
        Frames(3);
        GameController.SceneLoader("Test_Track", PreloaderGUI.eTypeLoad.Window, 0f);

        // Waits only for the second scene, as the menu may never be seen idle in between; the
        // check on _loaded proves that it was still visited.
        Assert.True(RunUntil(() => Idle("Test_Track")));
        Assert.Contains("Crossmenu", _loaded);
        Assert.False(global.hasEndless || global.hasGameSeason || global.hasMissionAndSave,
            "the menu's load was hidden by the next one: the endless race's records reach the next race");
    }

    [Fact]
    public void The_background_download_starts_with_the_main_menu_and_once_complete_never_again()
    {
        SceneRegistry.Register("Crossmenu", static _ => new SceneObject("Hub root"));
        // Fixes the reported memory, so the outcome does not hang on the machine running the test.
        Quillo.Shared.Core.Addressables.AddressableController.DeviceMemoryMegabytes = static () => 8000;
        var content = Quillo.Shared.Core.Addressables.AddressableController.Instance;
        GameController.SceneLoader("Crossmenu", PreloaderGUI.eTypeLoad.Window, 0f);
        Assert.True(RunUntil(() => Idle("Crossmenu")));
        // The download must be complete before the menu is left, since the case under test is a
        // return to the menu afterwards.
        Assert.True(RunUntil(() => content.IsDownloadingComplete, 10));

        GameController.SceneLoader("Test_Track", preloader: false);
        Assert.True(RunUntil(() => Idle("Test_Track")));
        GameController.SceneLoader("Crossmenu", preloader: false);
        Assert.True(RunUntil(() => Idle("Crossmenu")));
        // The menu was entered twice, so a count of one shows that the second visit started
        // nothing.
        Assert.Equal(1, Sink.Count(Quillo.Engine.Logging.LogLevel.Info, "Starting download..."));
    }

    [Fact]
    public void The_screen_shows_at_once_and_hides_with_a_fade()
    {
        PreloaderGUI.Active = true;
        Assert.True(PreloaderGUI.Active);
        // No frame has run since Active was set, so full opacity must come from the setter itself.
        // Clearing it only begins the fade, which needs frames to finish.
        Assert.Equal(1f, _screen.Opacity);
        PreloaderGUI.Active = false;
        Assert.True(_screen.IsShown); // fading out
        Assert.True(RunUntil(() => !_screen.IsShown, 30));
        Assert.Equal(0f, _screen.Opacity);
    }

    [Fact]
    public void A_forced_load_only_loads()
    {
        GameController.SceneLoader("Test_Track", preloader: false);
        Assert.True(RunUntil(() => Idle("Test_Track")));
        // No Empty entry and no pause mark: with preloader false the target is loaded directly and
        // the screen is never called.
        Assert.Equal(new[] { "Test_Track" }, _loaded);
        Assert.Empty(_screen.Events);
    }

    [Fact]
    public void An_unknown_scene_is_reported_and_the_next_request_still_loads()
    {
        GameController.SceneLoader("Nowhere", PreloaderGUI.eTypeLoad.Window, 0f);
        // A failed load still ends idle under the requested name with the pause lifted. Without
        // that the game would stay paused and the next request could not be told apart from a
        // stuck one.
        Assert.True(RunUntil(() => Idle("Nowhere")));
        Assert.Equal(1, Sink.Count(Quillo.Engine.Logging.LogLevel.Error, "scene \"Nowhere\" could not be loaded"));
        Assert.False(GameController.Instance.IsUiSystemPaused);

        GameController.SceneLoader("Test_Track", PreloaderGUI.eTypeLoad.Window, 0f);
        Assert.True(RunUntil(() => Idle("Test_Track")));
        Assert.NotNull(SceneObject.Find("Track root"));
    }
}
