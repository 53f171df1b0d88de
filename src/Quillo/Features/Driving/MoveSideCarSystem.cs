using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>Every frame the steering value of each car reaches its stabiliser, unless the wheels are forced.</summary>
public sealed class MoveSideCarSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public MoveSideCarSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.StabilizerCar, GameMatcher.MovingSide)
            .NoneOf(GameMatcher.HardWheelsTurn));

    public void Execute()
    {
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var stabilizer = car.stabilizerCar.controller;
            if (stabilizer != null)
                stabilizer.Rotation = car.movingSide.axis;
        }
    }
}
