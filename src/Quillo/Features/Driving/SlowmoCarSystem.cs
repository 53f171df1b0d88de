/*
 * Scales down the velocity of each car that has both a vehicle and a slow-motion component.
 */
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>Cars inside a slow-motion field lose a share of their speed every frame.</summary>
public sealed class SlowmoCarSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SlowmoCarSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.CarSlowmo));

    public void Execute()
    {
        foreach (var car in _cars.GetEntities(_buffer))
        {
            // The loss compounds per call, not per second: a share of 0.1 leaves about 35% after
            // ten calls.
            if (car.vehicle.controller?.Rigid is { } body)
                body.velocity *= 1f - car.carSlowmo.persentSlowMo;
        }
    }
}
