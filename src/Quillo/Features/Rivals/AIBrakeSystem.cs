using Quillo.Ecs;

namespace Quillo.Features.Rivals;

/// <summary>
/// An enemy asked to brake holds half throttle and the requested brake until it is down to the wanted speed. Let go
/// with the half throttle still on (no race system wrote one this frame: once the player is over the line or wrecked
/// the rubber band stops), it takes back the throttle the race last gave it; left on, the half throttle held a rival
/// to a crawl short of the line for good.
/// </summary>
public sealed class AIBrakeSystem : IExecuteSystem
{
    /// <summary>The throttle a braking enemy holds.</summary>
    public const float BrakingThrottle = 0.5f;

    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public AIBrakeSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.AIBrake, GameMatcher.Vehicle)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead));

    public void Execute()
    {
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var controller = car.vehicle.controller;
            if (controller == null)
                continue;
            var brake = car.aIBrake;
            if (controller.CurrentSpeed <= brake.needSpeed)
            {
                car.RemoveAIBrake();
                controller.SetBreak(0f);
                if (car.hasAIAcceleration && controller.AccelerationTorque == BrakingThrottle)
                    controller.SetAcceleration(car.aIAcceleration.acceleration);
                continue;
            }
            controller.SetAcceleration(BrakingThrottle);
            controller.SetBreak(brake.breakPower);
        }
    }
}
