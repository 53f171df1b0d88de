/*
 * Holds down the speed of vehicles with a Freezing component and advances its timer by the frame
 * time, removing the component once FreezingTime is reached.
 */
using Quillo.Ecs;
using Quillo.Engine.Mathematics;

namespace Quillo.Gameplay.Weapons.Ultimates;

/// <summary>A frozen car crawls at no more than 10 m/s until its freezing time is over.</summary>
public sealed class FreezingTimerSystem : IExecuteSystem
{
    private const float Crawl = 10f;

    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new();

    public FreezingTimerSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Freezing, GameMatcher.Vehicle));

    public void Execute()
    {
        // Iterates over the buffer, so removing Freezing, which takes the car out of the group,
        // does not disturb the loop.
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var freezing = car.freezing;
            if (freezing.Timer >= freezing.FreezingTime)
            {
                car.RemoveFreezing();
                continue;
            }
            // Only the length changes: a velocity of (30, 0, 40) becomes (6, 0, 8).
            if (car.vehicle.controller is { } controller && controller.CurrentSpeed > Crawl && controller.Rigid is { } body)
                body.velocity = body.velocity.Normalized() * Crawl;
            freezing.Timer += Quillo.Engine.Time.deltaTime;
        }
    }
}
