/*
 * Tests the controller's auto-save and the one-time tying of cheats to a debug console, with fakes
 * that count or record the calls they get. The auto-save tests start the game on the counting
 * services, step it by a chosen number of frames and compare the count with the seconds that
 * passed. The cheat test hands its fakes to static members of GameController, which OnDispose
 * clears again together with the time scale. The last test uses the real start-up services over a
 * progress fixture instead of a fake.
 */
using Quillo.Shared.Core;
using Quillo.Game.Startup;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Tests.Progress;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Game;

public sealed class AutoSaveAndCheatsTests : GameTest
{
    private sealed class SavingServices : IStartupServices
    {
        public int Saves;
        public bool Fails;
        public void ApplyStoredVolumes() { }
        public void MarkVideoOfferForSession() { }
        public void RefreshVip() { }
        public int StartTelemetry(Action<string> uploaded) => 0;
        public void SendRetention() { }
        public bool SaveProgress()
        {
            // The attempt is counted before the answer is given, so a save that fails still raises
            // the count.
            Saves++;
            return !Fails;
        }
        public bool ShowSeasonTask { get; set; }
        public DateTime DailyTaskUpdateDate { get; set; }
        public bool SeasonsUpToDate => true;
        public bool IsSeasonAvailable => false;
        public int PlayerLevel => 0;
        public int SeasonUnlockLevel => 0;
    }

    private sealed class Console : IDebugConsole
    {
        public bool Starts = true;
        public int Inits;
        public bool Init()
        {
            // Failed starts count too, which lets the cheat test tell a new try from a call that
            // left the console alone.
            Inits++;
            return Starts;
        }
        public event Action? OnCustomAction;
        public event Action? OnSeasonCheatAction;
        public event Action? OnBattlePassAction;
        public event Action? OnChangeSeasonDay;
        public event Action? OnSetCustomSeasonDateAction;
        /// <summary>
        /// Raises the events in a fixed order that the recorded run list depends on. An event
        /// nobody has subscribed to is passed over, so pressing before the cheats are tied does
        /// nothing.
        /// </summary>
        public void PressAll()
        {
            OnCustomAction?.Invoke();
            OnSeasonCheatAction?.Invoke();
            OnBattlePassAction?.Invoke();
            OnChangeSeasonDay?.Invoke();
            OnSetCustomSeasonDateAction?.Invoke();
        }
    }

    private sealed class Cheats : ICheatRoutines
    {
        public readonly List<string> Runs = new();
        public void BuildCheatList() => Runs.Add("list");
        public void SeasonCheat() => Runs.Add("season");
        public void BattlePassCheats() => Runs.Add("pass");
        public void ChangeSeasonDay() => Runs.Add("day");
        public void OpenCustomSeasonDateWindow() => Runs.Add("date");
    }

    /// <summary>
    /// These values are set through static members, so they are put back here; a time scale left at
    /// zero could stop the clock for a later test.
    /// </summary>
    protected override void OnDispose()
    {
        GameController.DebugConsole = null;
        GameController.Cheats = null;
        Time.timeScale = 1f;
    }

    [Fact]
    public void Progress_is_saved_every_five_real_seconds_even_while_the_game_is_paused()
    {
        var services = new SavingServices();
        StartGame(TestServices() with { Startup = services });
        Time.timeScale = 0f;
        // 240 frames of 1/60 second make 4 seconds, one short of the interval. The next 62 bring
        // the total to 302 frames, about 5.03 seconds; the two spare frames cover rounding in the
        // summed frame times. All of it runs at time scale zero, so a timer on scaled time would
        // never get there.
        Frames(4 * 60, 1f / 60f);
        Assert.Equal(0, services.Saves);
        Frames(60 + 2, 1f / 60f);
        Assert.Equal(1, services.Saves);
        services.Fails = true;
        // Another full interval passes with saving set to fail. The count still goes from 1 to 2,
        // and the failure shows as a single error in the log.
        Frames(5 * 60 + 2, 1f / 60f);
        Assert.Equal(2, services.Saves);
        Assert.Equal(1, Sink.Count(LogLevel.Error, "auto-save could not write the stored progress"));
    }

    [Fact]
    public void The_auto_save_waits_while_a_race_is_driven_and_comes_as_soon_as_it_pauses()
    {
        var services = new SavingServices();
        StartGame(TestServices() with { Startup = services });
        var global = GameController.Contexts.global;
        // Nor in the countdown before the start, however long it is held.
        global.ReplaceGameState(GameStateComponent.eGameState.Start, GameStateComponent.eGameState.Start);
        // Six seconds is longer than the interval, so a count of zero shows that the game state
        // holds the save back and not the clock.
        Frames(6 * 60, 1f / 60f);
        Assert.Equal(0, services.Saves);
        global.ReplaceGameState(GameStateComponent.eGameState.Race, GameStateComponent.eGameState.Start);
        // Twelve seconds cover two whole intervals, yet the pause below brings one save: the
        // missed ones do not add up.
        Frames(12 * 60, 1f / 60f);
        Assert.Equal(0, services.Saves);

        global.ReplaceGameState(GameStateComponent.eGameState.Pause, GameStateComponent.eGameState.Race);
        // Two frames are far shorter than the interval, so the save seen here must have been due
        // already and waiting for the state to change.
        Frames(2, 1f / 60f);
        Assert.Equal(1, services.Saves);

        // Back on the road the next save waits again; the finish window lets it through.
        global.ReplaceGameState(GameStateComponent.eGameState.Race, GameStateComponent.eGameState.Pause);
        Frames(6 * 60, 1f / 60f);
        Assert.Equal(1, services.Saves);
        global.ReplaceGameState(GameStateComponent.eGameState.FinishWindow, GameStateComponent.eGameState.Race);
        Frames(2, 1f / 60f);
        Assert.Equal(2, services.Saves);
    }

    [Fact]
    public void Cheats_are_tied_to_the_console_once()
    {
        GameController.EnableCheats(); // no console in this build
        Assert.Equal(1, Sink.Count(LogLevel.Warning, "no debug console in this build"));

        var console = new Console { Starts = false };
        var cheats = new Cheats();
        (GameController.DebugConsole, GameController.Cheats) = (console, cheats);
        // Init answers false here, so the cheats must stay untied and the presses below must reach
        // nothing.
        GameController.EnableCheats();
        console.PressAll();
        Assert.Empty(cheats.Runs);

        console.Starts = true;
        GameController.EnableCheats();
        // The second call after a good start must change nothing. Were the events tied twice, the
        // names would show up twice in the run list.
        GameController.EnableCheats();
        console.PressAll();
        Assert.Equal(new[] { "list", "season", "pass", "day", "date" }, cheats.Runs);
        // One Init for the failed start and one for the good one; the last call does not reach
        // Init at all.
        Assert.Equal(2, console.Inits);
    }

    [Fact]
    public void The_stored_progress_answers_start_up_and_its_save_reaches_the_disk()
    {
        using var progress = new ProgressFixture();
        var services = new ProgressStartupServices(Quillo.Game.QuilloGame.Current);
        services.MarkVideoOfferForSession();
        services.ShowSeasonTask = true;
        services.DailyTaskUpdateDate = new DateTime(2024, 6, 5);
        Assert.True(services.SaveProgress());

        // Opened again after the save, so that the checks below look at what was stored and not at
        // what was just set.
        progress.Open();
        Assert.True(ProgressCokies.ProgressData.YouTubeOffer.ShowOfferInCurrentSession);
        Assert.True(services.ShowSeasonTask);
        Assert.Equal(new DateTime(2024, 6, 5), services.DailyTaskUpdateDate);
    }
}
