/*
 * Checks two uses of time: the game state setting the engine's time scale, and the global timer
 * publishing the current time. The state passes through two systems, one turning it into a time
 * scale value on the global context and the next copying that to Time.timeScale. The timer test
 * uses the shared contexts, so it resets them first.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Shared.Rules.Timing;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Shared.Rules;

/// <summary>The game's speed follows the game state; the wall clock publishes once a second of real time.</summary>
public sealed class TimeScaleTests : GameTest
{
    [Theory]
    [InlineData(GameStateComponent.eGameState.Race, 1f)]
    [InlineData(GameStateComponent.eGameState.Pause, 0f)]
    [InlineData(GameStateComponent.eGameState.Briefing, 0f)]
    [InlineData(GameStateComponent.eGameState.SeasonPause, 1f)]
    [InlineData(GameStateComponent.eGameState.FinishWindow, 1f)]
    public void A_game_state_sets_the_engines_time_scale(GameStateComponent.eGameState state, float expected)
    {
        Engine.MakeCurrent();
        var contexts = new Contexts();
        var systems = new Systems().Add(new ChangeTimeScaleSystem(contexts)).Add(new TimeScaleSystem(contexts));
        // 0.5 is none of the expected values, so a system that did nothing would fail the test.
        Time.timeScale = 0.5f;
        contexts.global.ReplaceGameState(state, GameStateComponent.eGameState.Map);
        systems.Execute();
        Assert.Equal(expected, Time.timeScale);

        // The same value written again is applied again over a direct change.
        Time.timeScale = 0.25f;
        contexts.global.ReplaceTimeScale(expected);
        systems.Execute();
        Assert.Equal(expected, Time.timeScale);
    }

    [Fact]
    public void The_wall_clock_publishes_after_more_than_a_second_of_real_frames()
    {
        Engine.MakeCurrent();
        global::Contexts.sharedInstance.Reset();
        var timer = TimerManager.Instance;
        var global = global::Contexts.sharedInstance.global;
        var published = new List<int>();
        // Three frames make 0.9 s and the fourth 1.2 s, so frame 4 publishes. The count then
        // starts from zero: carrying the spare 0.2 s over would publish at frame 7, not 8.
        for (var frame = 1; frame <= 8; frame++)
        {
            var before = global.hasCurrentGlobalTimer ? global.currentGlobalTimer.timeNow : default;
            Engine.Tick(0.3f);
            if (global.hasCurrentGlobalTimer && global.currentGlobalTimer.timeNow != before)
                published.Add(frame);
        }
        Assert.Equal(new[] { 4, 8 }, published);
        Assert.Same(timer, TimerManager.Instance);
    }
}
