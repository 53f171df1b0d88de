/*
 * Checks how the game controller starts up, orders its system lists, runs the plug-in sequence and
 * reacts to lost focus. Plugins and Services replace the platform and start-up services, passed in
 * through TestServices() with one property changed, and record calls as text. StartGame does the
 * synchronous part; the rest happens only as the test advances frames with Frames or RunUntil.
 * Time settings must therefore be in place before frames run.
 */
using Quillo.Shared.Core;
using Quillo.Game.Startup;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Logging;

namespace Quillo.Tests.Shared.Core;

public sealed class GameControllerTests : GameTest
{
    private sealed class Plugins : IPlatformPlugins
    {
        public int ReadyAfterFrames;
        public readonly List<string> Calls = new();
        public OnlineServicesState State = OnlineServicesState.Initializing;

        /// <summary>
        /// Reading this can change it: the first read at or after ReadyAfterFrames moves
        /// Initializing to Initialized. An Uninitialized state is left alone, which the second test
        /// depends on.
        /// </summary>
        public OnlineServicesState OnlineState
        {
            get
            {
                if (State == OnlineServicesState.Initializing && Time.frameCount >= ReadyAfterFrames)
                    State = OnlineServicesState.Initialized;
                return State;
            }
        }

        public void StartOnlineServices() => Calls.Add("online");
        /// <summary>
        /// Stamped with scaled game time, so the test can show that the waits follow timeScale.
        /// </summary>
        public void InitPurchases() => Calls.Add("purchases@" + Time.time);
        public void InitInGameAdverts() => Calls.Add("ingame@" + Time.time);
        public void InitExitGame() => Calls.Add("exit@" + Time.time);
        public void InitAdverts() => Calls.Add("adverts@" + Time.time);
        public void InitNotifications() => Calls.Add("notifications@" + Time.time);
        public void InitPlatformServices() => Calls.Add("services@" + Time.time);
        public void InitCrashAndAnalytics() => Calls.Add("crash@" + Time.time);
        public void InitAttribution() => Calls.Add("attribution@" + Time.time);
    }

    private sealed class Counter : IExecuteSystem
    {
        public int Runs;
        public void Execute() => Runs++;
    }

    [Fact]
    public void Start_up_starts_the_game_once_and_the_plugin_sequence_runs_in_scaled_time()
    {
        var plugins = new Plugins { ReadyAfterFrames = 3 };
        Time.timeScale = 0.5f;

        var controller = StartGame(TestServices() with { Plugins = plugins });
        // A second start returns the same controller. The single log counts further down show that
        // it does not run the sequence twice.
        Assert.Same(controller, StartGame(TestServices() with { Plugins = plugins }));

        Assert.True(GameController.IsInitialized);
        var global = IndexOfLog("\"Global\" initialised");
        var sound = IndexOfLog("\"Sound\" initialised");
        var ui = IndexOfLog("Ui event systems initialised");
        // A missing line would give a negative index and break the chain, so this checks presence
        // as well as order.
        Assert.True(global >= 0 && global < sound && sound < ui, "lists start Global, Sound, Ui");
        Assert.Empty(plugins.Calls); // the online layer is still initialising

        Assert.True(RunUntil(() => controller.PluginsRoutine!.isDone));

        // Waits of 1, 1, 1, 1, 1 and 5 seconds of game time: 10 in all, at half speed.
        Assert.Equal(
            new[] { "purchases@{0}", "ingame@{1}", "exit@{1}", "adverts@{2}", "notifications@{3}", "services@{4}", "crash@{4}", "attribution@{5}" },
            Shape(plugins.Calls));
        Assert.InRange(Time.time, 10f, 10.1f);
        // The same 10 seconds take 20 unscaled ones at half speed; the small margin covers the
        // frames before and between the waits.
        Assert.InRange(Time.unscaledTime, 20f, 20.2f);
        foreach (var step in new[] { "online services ready", "addressables and purchases initialised",
                     "in-game adverts and exit game initialised", "adverts initialised", "notifications initialised",
                     "platform services, crash reports and analytics initialised", "attribution initialised",
                     "plug-in initialisation done" })
            Assert.Equal(1, Sink.Count(LogLevel.Info, step));

        Assert.Same(controller, GameController.Instance);
        Assert.Same(Contexts.sharedInstance, GameController.Contexts);
        Assert.Equal(1, Sink.Count(LogLevel.Info, "\"Global\" initialised"));
        Assert.Single(SceneObject.FindObjectsOfType<GameController>());
    }

    // "name@seconds" with the seconds rounded down to whole ones, as "{n}", for a readable comparison.
    private static string[] Shape(List<string> calls)
    {
        var shaped = new string[calls.Count];
        for (var i = 0; i < calls.Count; i++)
        {
            var at = calls[i].IndexOf('@');
            shaped[i] = calls[i][..at] + "@{" + (int)MathF.Floor(float.Parse(calls[i][(at + 1)..]) + 1e-3f) + "}";
        }
        return shaped;
    }

    [Fact]
    public void An_uninitialised_online_layer_is_started_and_not_waited_for()
    {
        var plugins = new Plugins { State = OnlineServicesState.Uninitialized };
        StartGame(TestServices() with { Plugins = plugins });
        // The start request is made during StartGame itself, before any frame.
        Assert.Equal(new[] { "online" }, plugins.Calls);
        Frames(1);
        // One frame later the purchases step has run, although the state never became Initialized.
        Assert.Equal(2, plugins.Calls.Count);
        Assert.StartsWith("purchases@", plugins.Calls[1]);
    }

    [Fact]
    public void Without_focus_only_the_sound_list_stops_and_a_load_skips_the_ui_list()
    {
        var controller = StartGame();
        var global = new Counter();
        var sound = new Counter();
        var ui = new Counter();
        controller.System!.Add(global);
        controller.SoundSystem!.Add(sound);
        controller.UiSystem!.Add(ui);
        Frames(2);
        // One run per list per frame, which makes the later differences easy to read.
        Assert.Equal((2, 2, 2), (global.Runs, sound.Runs, ui.Runs));

        Engine.SetFocus(false);
        Frames(2);
        // Two unfocused frames add 2 to the global and UI lists and nothing to sound.
        Assert.Equal((4, 2, 4), (global.Runs, sound.Runs, ui.Runs));

        Engine.SetFocus(true);
        controller.DeactivateUiEventSystem();
        Frames(2);
        // With focus back, sound runs again, and now the UI list is the one that stands still.
        Assert.Equal((6, 4, 4), (global.Runs, sound.Runs, ui.Runs));
        controller.ActivateUiEvent();
        Frames(1);
        Assert.Equal(5, ui.Runs);
    }

    /// <summary>
    /// Records the start-up calls in order and lets a test decide when the seasons are up to date,
    /// the player's level and the date of the last daily update.
    /// </summary>
    private sealed class Services : IStartupServices
    {
        public readonly List<string> Calls = new();
        public bool UpToDate;
        public void ApplyStoredVolumes() => Calls.Add("volumes");
        public void MarkVideoOfferForSession() => Calls.Add("video");
        public void RefreshVip() => Calls.Add("vip");
        public int StartTelemetry(Action<string> uploaded)
        {
            Calls.Add("telemetry");
            // Reports the upload at once, inside the call, which produces the log line the test
            // looks for.
            uploaded("race");
            return 7;
        }
        public void SendRetention() => Calls.Add("retention");
        public bool SaveProgress()
        {
            Calls.Add("save@" + Time.unscaledTime);
            return true;
        }
        /// <summary>
        /// Starts as true, so finding it false after StartGame shows that start-up cleared it.
        /// </summary>
        public bool ShowSeasonTask { get; set; } = true;
        public DateTime DailyTaskUpdateDate { get; set; }
        public bool SeasonsUpToDate => UpToDate;
        public bool IsSeasonAvailable => true;
        public int PlayerLevel { get; set; }
        public int SeasonUnlockLevel => 5;
    }

    /// <summary>
    /// The unlock level is 5, so level 4 falls just short and level 5 just reaches it. The last row
    /// differs from the second only in today's date being stored already.
    /// </summary>
    [Theory]
    [InlineData(4, false, false)] // below the unlock level: no season task even with a season on
    [InlineData(5, false, true)]
    [InlineData(5, true, false)] // already worked out today: left false
    public void Daily_task_settings_wait_for_the_seasons_and_change_once_a_day(int level, bool doneToday, bool shows)
    {
        var services = new Services { PlayerLevel = level };
        if (doneToday) services.DailyTaskUpdateDate = DateTime.Now.Date;
        StartGame(TestServices() with { Startup = services });
        Assert.Equal(new[] { "volumes", "video", "vip", "telemetry", "retention" }, services.Calls);
        Assert.Equal(1, Sink.Count(LogLevel.Info, "Telemetry uploaded with request name: race"));
        Assert.False(services.ShowSeasonTask);

        // The seasons are not up to date yet, so these frames must change nothing.
        Frames(3);
        Assert.False(services.ShowSeasonTask);
        services.UpToDate = true;
        Frames(2);
        Assert.Equal(shows, services.ShowSeasonTask);
        // The stored date is today in all rows: written by the update in the first two, and
        // already there in the third.
        Assert.Equal(DateTime.Now.Date, services.DailyTaskUpdateDate);
    }
}
