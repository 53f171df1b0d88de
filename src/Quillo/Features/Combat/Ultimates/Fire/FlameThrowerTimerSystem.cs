/*
 * Counts up each running flame thrower's time and removes its record at the end; the flame thrower
 * system reacts to that by stopping the flames and removing the timer.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>Ends the flame thrower once its time has run.</summary>
public sealed class FlameThrowerTimerSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _running;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public FlameThrowerTimerSystem(Contexts contexts) =>
        _running = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.FlameThrowerTimer, GameMatcher.FlameThrower));

    public void Execute()
    {
        var dt = Quillo.Engine.Time.deltaTime;
        foreach (var car in _running.GetEntities(_buffer))
        {
            var timer = car.flameThrowerTimer;
            // Checked before time is added: a duration of 3 ends in the first frame that starts
            // with 3 or more elapsed.
            if (timer.NeedTime <= timer.CurrentTime)
                car.RemoveFlameThrower();
            else
                car.ReplaceFlameThrowerTimer(timer.NeedTime, timer.CurrentTime + dt);
        }
    }
}
