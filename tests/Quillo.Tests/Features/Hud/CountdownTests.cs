/*
 * Runs the race start countdown through the whole built HUD and checks that it counts once, holds
 * during a pause and counts again after a revive. The test class is itself a listener: its
 * constructor sets the mission and registers it for game state changes and briefing starts, and
 * Hud() hooks the countdown animator, so the three private fields record what happened in order.
 * xUnit builds a new instance for each test, so these records start empty. Each test builds the
 * HUD first, lets some frames run, then changes the game state and compares the records.
 */
using Quillo.Shared.Config;
using Quillo.Features.Hud;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Global;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Animation;

namespace Quillo.Tests.Features.Hud;

public sealed class CountdownTests : HudTest, IAnyGameStateListener, IAnyBriefingStart321Listener
{
    /// <summary>
    /// Holds each state in the order it was announced, so a repeated Race shows up as a second
    /// entry, which a look at the current state would miss.
    /// </summary>
    private readonly List<GameStateComponent.eGameState> _states = new();
    private readonly List<string> _numbers = new();
    private int _briefings;

    /// <summary>
    /// The mission is in place before a test calls Hud(), so the HUD is built against a level with
    /// two laps and a kill task. The two listeners sit on entities of different contexts, because
    /// game state is announced in global and the briefing start in ui.
    /// </summary>
    public CountdownTests()
    {
        var level = new SCRLevelConfig { laps = 2 };
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = ETypeTask.CollectKill, needValue = 4f });
        Contexts.global.ReplaceMissionAndSave(level, null);
        Contexts.global.CreateEntity().AddAnyGameStateListener(this);
        Contexts.ui.CreateEntity().AddAnyBriefingStart321Listener(this);
    }

    void IAnyGameStateListener.OnAnyGameState(GlobalEntity entity, GameStateComponent.eGameState state, GameStateComponent.eGameState prevState) =>
        _states.Add(state);

    void IAnyBriefingStart321Listener.OnAnyBriefingStart321(UiEntity entity) => _briefings++;

    private RaceHud Hud()
    {
        var hud = RaceHudBuilder.Build();
        // Hooked right after the build and before a frame has run, so the first number is recorded
        // too. Idle is recorded as well, which is why the tests filter it out before they compare.
        hud.Countdown._animator!.stateEntered += (_, state) => _numbers.Add(state.name);
        return hud;
    }

    private int Races => _states.FindAll(static s => s == GameStateComponent.eGameState.Race).Count;

    [Fact]
    public void The_countdown_runs_3_2_1_go_once_then_starts_the_race_and_fades_the_hud_in()
    {
        var hud = Hud();
        Frames(3);
        Assert.Equal(0f, Contexts.ui.hUDAlpha.value);
        Assert.Equal(0f, hud.Alpha._alpha!.alpha);
        // The needed value of 4 is what the briefing text must repeat, as "Destroy 4 enemies".
        Contexts.game.ReplaceTaskValues(new List<TaskValuesComponent.TaskValueItem> { new() { task = ETypeTask.CollectKill, needValue = 4f } });
        GameEvents();
        Assert.Equal("Destroy 4 enemies", hud.Briefing._taskValue!.ShownText);
        Assert.True(hud.Briefing._parentBriefingObject!.activeSelf);

        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Start);
        Frames(16); // a quarter of a second: still waiting
        Assert.Equal(0, _briefings);
        Assert.True(RunUntil(() => Races > 0));
        Assert.Equal(1, _briefings);
        Assert.Equal(new[] { "3", "2", "1", "GO" }, _numbers.FindAll(static n => n != "Idle"));
        Assert.Equal(GameStateComponent.eGameState.Race, Contexts.global.gameState.state);
        Assert.Equal(GameStateComponent.eGameState.Start, Contexts.global.gameState.prevState);

        var alphas = new List<float>();
        // At 64 frames a second, 70 frames are just over one second. The fade must start below
        // 0.1, never step back and reach exactly 1 within that time.
        for (var i = 0; i < 70; i++)
        {
            Frames(1);
            alphas.Add(Contexts.ui.hUDAlpha.value);
        }
        Assert.True(alphas[0] > 0f && alphas[0] < 0.1f);
        for (var i = 1; i < alphas.Count; i++) Assert.True(alphas[i] >= alphas[i - 1]);
        Assert.Equal(1f, alphas[^1]);
        Assert.Equal(1f, hud.Alpha._alpha.alpha);
        Assert.False(hud.Briefing._parentBriefingObject.activeSelf);
        Assert.False(hud.Countdown._goObject!.activeSelf);
        // The briefing is done for the race: its animator rests.
        Assert.False(hud.Briefing._briefingAnimator!.enabled);

        // A second Start (the boosters window closing again) does not count down again.
        var seen = _numbers.Count;
        // The 400 frames that follow are over six seconds, long enough for a second countdown to
        // show itself in either record.
        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Start);
        Frames(400);
        Assert.Equal(seen, _numbers.Count);
        Assert.Equal(1, Races);
    }

    // A season's pause leaves game time running, a career pause stops it; neither may let the countdown run on.
    [Theory]
    [InlineData(GameStateComponent.eGameState.Pause)]
    [InlineData(GameStateComponent.eGameState.SeasonPause)]
    public void A_pause_during_the_countdown_holds_the_numbers_and_the_start_until_it_is_resumed(GameStateComponent.eGameState pause)
    {
        var hud = Hud();
        Frames(3);
        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Start);
        Assert.True(RunUntil(() => _numbers.Contains("2")), "the countdown never reached 2");
        var animator = hud.Countdown._animator!;
        // Taken just before the pause, so the later check can tell an animator held in place from
        // one that moved on inside the same number.
        var at = animator.GetCurrentAnimatorStateInfo().normalizedTime;

        Helper.ChangeGameState(Contexts.global, pause);
        Frames(400);
        Assert.Equal(0, Races);
        Assert.Equal("2", animator.GetCurrentAnimatorStateInfo().name);
        // Compared to two decimals, which leaves room for a very small step around the pause.
        Assert.Equal(at, animator.GetCurrentAnimatorStateInfo().normalizedTime, 2);

        // Resuming uses the same Start state that began the countdown. The record must still read
        // 3, 2, 1, GO with no number repeated, so this Start continues the run instead of
        // beginning a new one.
        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Start);
        Assert.True(RunUntil(() => Races > 0), "the countdown did not go on after the pause");
        Assert.Equal(new[] { "3", "2", "1", "GO" }, _numbers.FindAll(static n => n != "Idle"));
        Assert.Equal(1, Races);
    }

    // Paused before the numbers show, the short wait before them does not run out either.
    [Fact]
    public void A_pause_before_the_numbers_show_holds_them_back()
    {
        Hud();
        Frames(3);
        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Start);
        // Two frames are far inside the wait, which the first test shows to last longer than 16
        // frames.
        Frames(2);
        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.SeasonPause);
        Frames(400);
        Assert.Equal(0, _briefings);
        Assert.Empty(_numbers.FindAll(static n => n != "Idle"));
        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Start);
        Assert.True(RunUntil(() => Races > 0));
        Assert.Equal(1, _briefings);
    }

    [Fact]
    public void After_a_revive_the_countdown_runs_on_real_time_and_restores_the_speed_without_a_state_change()
    {
        var hud = Hud();
        Frames(3);
        Helper.ChangeGameState(Contexts.global, GameStateComponent.eGameState.Start);
        Assert.True(RunUntil(() => Races > 0));
        // Lets the HUD fade end before the second countdown; the first test sees it complete
        // within 70 frames. Clearing the numbers then leaves only those of the revive to compare.
        Frames(80);
        _numbers.Clear();

        // At a thousandth of the speed, a countdown on game time could not end within the limit of
        // 600, so reaching a scale of 1 shows that it runs on real time.
        Quillo.Engine.Time.timeScale = 0.001f;
        var player = Contexts.game.CreateEntity();
        player.isPlayer = true;
        player.isUseRevive = true;
        GameEvents();
        Assert.True(RunUntil(() => Quillo.Engine.Time.timeScale == 1f, limit: 600));
        Assert.Equal(new[] { "3", "2", "1", "GO" }, _numbers.FindAll(static n => n != "Idle"));
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, hud.Countdown._animator!.updateMode);
        // The one Race entry is from the normal start above: the revive brings the speed back
        // without announcing Race again.
        Assert.Equal(1, Races);
        Assert.Equal(1, Sink.Count(Quillo.Engine.Logging.LogLevel.Info, "player revive countdown"));
    }
}
