/*
 * Checks when TimerThreadSystem and FrameThreadSystem run the actions stored on entities. Each
 * test puts entities into its own Contexts, builds a system over the same Contexts, moves on
 * through Step and reads from the _ran list what has run and in which order.
 */
using Quillo.Shared.Core.Timers;
using Quillo.Engine;

namespace Quillo.Tests.Shared.Core;

public sealed class TimerSystemsTests : GameTest
{
    private readonly Contexts _contexts = new();
    private readonly List<string> _ran = new();

    /// <summary>
    /// The clock moves before the system executes, so the first step already sees one frame gone: a
    /// timer of 2.5 frames is due on step 3, not on step 4.
    /// </summary>
    private void Step(Quillo.Ecs.IExecuteSystem system)
    {
        Engine.Tick(Frame);
        system.Execute();
    }

    [Theory]
    [InlineData(0f, true, 1f, 1)]
    [InlineData(-1f, false, 1f, 1)]
    [InlineData(2.5f * Frame, true, 1f, 3)]
    [InlineData(2.5f * Frame, false, 0f, 3)]  // real time runs on while the game is stopped
    [InlineData(2.5f * Frame, true, 0f, -1)]  // game time does not
    public void Timers_run_once_after_their_time(float time, bool scaled, float timeScale, int runsOnStep)
    {
        var system = new TimerThreadSystem(_contexts);
        Time.timeScale = timeScale;
        var timer = _contexts.game.CreateEntity();
        timer.AddTimerThread(time, () => _ran.Add("game"), scaled);
        for (var step = 1; step <= 6; step++)
        {
            Step(system);
            // The count has to stay at 1 up to step 6, so a second run fails too; a runsOnStep of
            // -1 expects no run at all.
            Assert.Equal(step >= runsOnStep && runsOnStep > 0 ? 1 : 0, _ran.Count);
        }
        Assert.Equal(runsOnStep > 0, !timer.isEnabled);
    }

    [Theory]
    [InlineData(0u, 1)]
    [InlineData(3u, 4)]
    public void Frame_actions_run_on_the_execution_after_their_delay(uint delay, int runsOnStep)
    {
        var system = new FrameThreadSystem(_contexts);
        _contexts.ui.CreateEntity().AddFrameThread(delay, () => _ran.Add("ui"));
        for (var step = 1; step <= 6; step++)
        {
            Step(system);
            Assert.Equal(step >= runsOnStep ? 1 : 0, _ran.Count);
        }
    }

    [Fact]
    public void Game_timers_run_before_ui_timers_and_new_ones_wait_for_the_next_execution()
    {
        var system = new TimerThreadSystem(_contexts);
        // The ui timer is created first, so the expected order cannot come from the order of
        // creation.
        _contexts.ui.CreateEntity().AddTimerThread(0f, () => _ran.Add("ui"), false);
        _contexts.game.CreateEntity().AddTimerThread(0f, () =>
        {
            _ran.Add("game");
            // Zero time makes this timer due at once, yet it must not join the execution that
            // creates it.
            _contexts.game.CreateEntity().AddTimerThread(0f, () => _ran.Add("chained"), false);
        }, false);
        Step(system);
        Assert.Equal(new[] { "game", "ui" }, _ran);
        Step(system);
        Assert.Equal(new[] { "game", "ui", "chained" }, _ran);
    }
}
