/*
 * Checks when the race asks for a tutorial overlay and what completing one leaves in the stored
 * progress. The constructor clears the player's seen flags, swaps in recording analytics,
 * subscribes to overlay requests and then makes the checker widget. A test sets wins and button
 * layout, moves the game state into Race, lets frames run and reads the collected requests and the
 * time scale. No overlay is built, so the test plays its part by creating the completion entity
 * itself.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Tests.Features.Hud;
using Quillo.Tests.Progress;
using Quillo.Tests.Shared.Rules;
using Quillo.Features.Hud;
using Quillo.Features.Race.Finish;
using EState = Quillo.Shared.Records.Global.GameStateComponent.eGameState;
using EType = Quillo.Features.Hud.HUDGamePlayTutorialController.ETypeHUDTutorial;

namespace Quillo.Tests.Features.Tutorial;

/// <summary>The HUD overlays of a new player's first races: when they are due, and what closing one stores.</summary>
public sealed class GameplayOverlayCheckTests : HudTest
{
    private readonly ProgressFixture _progress = new();
    private readonly IRaceAnalytics _previous = RaceAnalytics.Current;
    private readonly RecordingAnalytics _analytics = new();
    private readonly List<EType> _asked = new();

    /// <summary>
    /// The flags and the subscription come before the checker exists, so it starts with a new
    /// player and no request of its can go unrecorded.
    /// </summary>
    public GameplayOverlayCheckTests()
    {
        NewPlayer();
        RaceAnalytics.Current = _analytics;
        Contexts.ui.GetGroup(UiMatcher.GamePlayTutorial).OnEntityAdded += (_, e, _, _) => _asked.Add(e.gamePlayTutorial.type);
        Widget<HUDGamePlayTutorialChecker>();
    }

    /// <summary>
    /// Analytics and time scale are static, and a due overlay leaves time at 0, so both are put
    /// back for the next test.
    /// </summary>
    protected override void OnDispose()
    {
        RaceAnalytics.Current = _previous;
        Time.timeScale = 1f;
        _progress.Dispose();
    }

    // A player who has read neither overlay (the race tests' player has read both).
    private static void NewPlayer()
    {
        var seen = ProgressCokies.ProgressData.raceTutorial;
        seen.showGamePlayTaskTutorial = seen.showGamePlayControllTutorial = false;
    }

    private void Win(int levels)
    {
        for (var i = 0; i < levels; i++)
            ProgressCokies.MainMissionsData.GetLevel(i).won = true;
    }

    [Theory]
    [InlineData(0, 1, EState.Start, EType.Task)]
    [InlineData(1, 1, EState.Start, EType.RocketShieldNitro)]
    [InlineData(1, 0, EState.Start, null)]
    [InlineData(2, 1, EState.Start, null)]
    [InlineData(0, 1, EState.Pause, null)]
    public void An_overlay_is_asked_for_once_the_race_has_stopped_only_when_it_is_due(int won, int layout, EState from, EType? expected)
    {
        // One win asks for the buttons overlay with layout 1 but not with 0, and a race resumed
        // from Pause asks for nothing.
        Win(won);
        ProgressCokies.ProgressData.typeButtons = layout;
        Contexts.global.ReplaceGameState(EState.Race, from);
        Frames(10);
        Assert.Empty(_asked);
        Frames(120);
        if (expected is { } type)
        {
            Assert.Equal(new[] { type }, _asked);
            Assert.Equal(0f, Time.timeScale);
        }
        else
        {
            Assert.Empty(_asked);
            Assert.Equal(1f, Time.timeScale);
        }
    }

    [Fact]
    public void Closing_the_task_overlay_stores_it_closes_the_canvas_and_lets_time_run_again()
    {
        Contexts.global.ReplaceGameState(EState.Race, EState.Start);
        Frames(130);
        Assert.Equal(new[] { EType.Task }, _asked);

        Contexts.ui.CreateEntity().AddGamePlayTutorialComplete(EType.Task);
        Frames(60);
        Assert.True(ProgressCokies.ProgressData.raceTutorial.showGamePlayTaskTutorial);
        Assert.False(ProgressCokies.ProgressData.raceTutorial.showGamePlayControllTutorial);
        Assert.Equal(1, Contexts.ui.GetGroup(UiMatcher.DisableTutorialState).count);
        Assert.Contains("firebase Velnora_Start_Race", _analytics.Lines);
        Assert.Equal(1f, Time.timeScale);

        // Seen once: the next race does not stop for it.
        Contexts.global.ReplaceGameState(EState.Finish, EState.Race);
        // The race is entered from Start once more with the same 130 frames that brought the first
        // request, so a single entry means the stored flag held the second back.
        Contexts.global.ReplaceGameState(EState.Race, EState.Start);
        Frames(130);
        Assert.Single(_asked);
    }
}
