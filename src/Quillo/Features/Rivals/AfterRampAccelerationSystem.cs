/*
 * Turns a pending after-ramp push into a force on the car, once per component: the component holds
 * the countdown and is removed when the force is given.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Rivals;

/// <summary>After a ramp, once its delay is over and the wheels are down again, the car gets a fading push.</summary>
public sealed class AfterRampAccelerationSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public AfterRampAccelerationSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.AfterRampAcceleration, GameMatcher.Vehicle,
            GameMatcher.GameObj).NoneOf(GameMatcher.Disabled, GameMatcher.Dead));

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var ramp = car.afterRampAcceleration;
            // Counts down in the component itself, in the air as well as on the ground.
            if (ramp.Delay > 0f)
                ramp.Delay -= dt;
            // A car still airborne when the delay ends keeps its component and is tried again next
            // frame; so does one without a controller.
            if (ramp.Delay > 0f || car.vehicle.controller is not { WheelsOnGround: true })
                continue;
            car.ReplaceForce(ramp.Acceleration, ForceMode.Acceleration, ForceComponent.TypeOfApply.Descending,
                ramp.Duration, 0f);
            // Without this removal the force would be replaced every frame and start over.
            car.RemoveAfterRampAcceleration();
        }
    }
}
