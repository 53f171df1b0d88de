using System.Numerics;
using Quillo.Ecs;

namespace Quillo.Features.Rivals;

/// <summary>Each frame asks a car leaning more than about 45° off the ground under it to roll back toward it.</summary>
public sealed class AICarRotateSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public AICarRotateSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.RayCastHit)
            .NoneOf(GameMatcher.Disabled));

    public void Execute()
    {
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var controller = car.vehicle.controller;
            if (controller == null)
                continue;
            var ray = car.rayCastHit;
            car.ReplaceCarRotation(RollAxis(controller.transform.up, ray.hasHit, ray.hit.normal));
        }
    }

    /// <summary>0 while upright enough (or over nothing); else ±1 toward the ground's normal.</summary>
    public static float RollAxis(Vector3 up, bool hasHit, Vector3 normal)
    {
        if (!hasHit || Vector3.Dot(up, normal) >= 0.7f)
            return 0f;
        return up.Y * normal.X - up.X * normal.Y >= 0f ? 1f : -1f;
    }
}
