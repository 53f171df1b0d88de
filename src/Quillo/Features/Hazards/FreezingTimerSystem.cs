/*
 * Holds down the speed of frozen cars frame by frame and counts their freezing time, removing the
 * component at the end. That removal triggers FreezingSystem, which puts the car back into drive.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Hazards;

/// <summary>A frozen car crawls at 10 at most until its freezing time is over.</summary>
public sealed class FreezingTimerSystem : IExecuteSystem
{
    public const float CrawlSpeed = 10f;

    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public FreezingTimerSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Freezing, GameMatcher.Vehicle));

    public void Execute()
    {
        if (_cars.count == 0)
            return;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var freezing = car.freezing;
            if (freezing.Timer >= freezing.FreezingTime)
            {
                car.RemoveFreezing();
                continue;
            }
            if (HazardContacts.Body(car) is { } body)
            {
                // The controller's speed decides when there is one, else the length of the body's
                // velocity. Rescaling keeps the direction: (0, 0, 30) becomes (0, 0, 10).
                var speed = car.vehicle.controller?.CurrentSpeed ?? body.velocity.Length();
                if (speed > CrawlSpeed)
                    body.velocity = Vector3Ext.Normalized(body.velocity) * CrawlSpeed;
            }
            // Counted outside the body check, so a car without a body still thaws.
            freezing.Timer += Time.deltaTime;
        }
    }
}
