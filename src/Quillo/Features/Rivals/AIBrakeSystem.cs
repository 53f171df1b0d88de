using Quillo.Ecs;

namespace Quillo.Features.Rivals;

/// <summary>An enemy asked to brake holds half throttle and the requested brake until it is down to the wanted speed.</summary>
public sealed class AIBrakeSystem : IExecuteSystem
{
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
                continue;
            }
            controller.SetAcceleration(0.5f);
            controller.SetBreak(brake.breakPower);
        }
    }
}
