/*
 * Casts one downward ray per car at every execute and stores the outcome on the car's entity for
 * others to read.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Physics;

namespace Quillo.Shared.Utility;

/// <summary>A ray straight down from every enabled car, up to 20 units, against everything but the car layers.</summary>
public sealed class RaycastSystem : IExecuteSystem
{
    private const float Distance = 20f;

    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly int _mask;

    public RaycastSystem(Contexts contexts)
    {
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Disabled));
        // The inversion clears the bits of the two car layers and sets the rest, so a ray starting
        // inside a car does not stop at that car.
        _mask = ~LayerMask.GetMask("Player", "Enemy");
    }

    public void Execute()
    {
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var controller = car.vehicle.controller;
            if (controller == null)
                continue;
            var hasHit = Physics.Raycast(controller.transform.position, new Vector3(0f, -1f, 0f), out var hit, Distance, _mask);
            // A miss is written too, with hasHit false, so an earlier hit does not linger.
            car.ReplaceRayCastHit(hit, hasHit);
        }
    }
}
