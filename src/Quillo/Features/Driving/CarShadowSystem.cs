/*
 * Each frame, every car with a shadow and a game object gets its shadow laid on the ground by
 * CarShadowPosition.Lay. The ground comes from the hit stored on the car, or else from a ray cast
 * here.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>Keeps every car's static shadow on the ground under it, each frame.</summary>
public sealed class CarShadowSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private int _mask = -1;

    public CarShadowSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarShadow, GameMatcher.GameObj));

    public void Execute()
    {
        if (_cars.count == 0)
            return;
        // -1 means not looked up yet; the mask is then kept for later frames.
        if (_mask == -1)
            _mask = LayerMask.GetMask("Ground", "Obs", "Default");
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var shadow = car.carShadow.carShadow?.Shadow;
            var transform = car.gameObj.goTransform;
            if (shadow == null || transform == null)
                continue;
            RaycastHit hit;
            // The ray starts 1000 above the car and reaches 9000 below it, so ground above a
            // sunken car is still found.
            if (car.hasRayCastHit && car.rayCastHit.hasHit)
                hit = car.rayCastHit.hit;
            else if (!Physics.Raycast(transform.position + 1000f * Vector3.UnitY, -Vector3.UnitY, out hit, 10000f, _mask))
                continue;
            // A hit at the exact origin counts as no ground, and the shadow keeps its last pose.
            if (hit.point == Vector3.Zero)
                continue;
            var at = transform.position;
            CarShadowPosition.Lay(shadow, new Vector3(at.X, hit.point.Y, at.Z), transform.forward, hit.normal);
        }
    }
}
