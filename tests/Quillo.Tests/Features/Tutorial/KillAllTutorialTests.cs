/*
 * Steps the kill-all check and the timer system together over a player car and two rivals, marks
 * cars dead by hand and counts the active finish steps that follow. The same sequence runs under
 * two game tasks: the rocket task must end with one finish step, the nitro task with none. The
 * finish must be missing one step after the last death and present 100 steps later.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Timers;
using Quillo.Ecs;
using Quillo.Tests.Shared.Rules;
using Quillo.Features.Tutorial;
using Kind = Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial;

namespace Quillo.Tests.Features.Tutorial;

/// <summary>The rocket lesson finishes once every rival car is destroyed, and only then.</summary>
public sealed class KillAllTutorialTests : RulesTest
{
    private int Finishes()
    {
        var count = 0;
        foreach (var e in Contexts.ui.GetEntities(new List<UiEntity>()))
            if (e.hasActiveTutorial && e.activeTutorial.type == Kind.finishTutorial && e.activeTutorial.active)
                count++;
        return count;
    }

    [Theory]
    [InlineData(ETypeTask.RocketTutorial, 1)]
    [InlineData(ETypeTask.NitroTutorial, 0)]
    public void The_last_rival_destroyed_finishes_the_rocket_lesson_a_moment_later(ETypeTask task, int expected)
    {
        Contexts.game.ReplaceGameTask(new List<ETypeTask> { task });
        var check = new CheckKillAllTutorialSystem(Contexts);
        var timers = new TimerThreadSystem(Contexts);
        var player = Car(System.Numerics.Vector3.Zero, player: true);
        var first = Car(System.Numerics.Vector3.Zero);
        var second = Car(System.Numerics.Vector3.Zero);

        first.isDead = true;
        player.isDead = true;
        // Waits longer than the 100 steps allowed below, so a finish set off by the player's death
        // or a single rival's would already be counted.
        for (var i = 0; i < 120; i++)
            Step(check, timers);
        Assert.Equal(0, Finishes());

        second.isDead = true;
        Step(check, timers);
        Assert.Equal(0, Finishes());
        for (var i = 0; i < 100; i++)
            Step(check, timers);
        Assert.Equal(expected, Finishes());
    }
}
