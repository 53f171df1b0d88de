/*
 * Runs the throttle ramp of starting cars, keeping its progress in each car's own component and
 * dropping that component when the time is up.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Rivals;

/// <summary>At the start each enemy's throttle ramps from its own start value to its target, then the speed control takes over.</summary>
public sealed class AIStartAccelerationSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public AIStartAccelerationSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.AIStartAcceleration, GameMatcher.Vehicle)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead));

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var ramp = car.aIStartAcceleration;
            // The throttle is set before the timer advances, so a timer at zero gives exactly the
            // start value.
            car.vehicle.controller?.SetAcceleration(Throttle(ramp.startAcceleration, ramp.targetAcceleration,
                ramp.accelerationTime, ramp.timer));
            ramp.timer += dt;
            if (ramp.accelerationTime <= ramp.timer)
                car.RemoveAIStartAcceleration();
        }
    }

    /// <summary>
    /// Linear blend, clamped so it never passes the target: from 0.2 to 1 over 2 seconds, a timer
    /// of 0.5 gives 0.4. A time of zero or less gives the target at once.
    /// </summary>
    public static float Throttle(float start, float target, float time, float timer) =>
        start + Mathf.Clamp(time > 0f ? timer / time : 1f, 0f, 1f) * (target - start);
}
