using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Physics;
using PhysicsWorld = Quillo.Engine.Physics.Physics;

namespace Quillo.Features.Rivals;

/// <summary>
/// Flight control for enemies: high in the air a car noses down, and nitro carries it on when it faces down the
/// track; on a steep climb nitro pushes it up the slope.
/// </summary>
public sealed class EnemyFlipSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public EnemyFlipSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.RayCastHit, GameMatcher.Flip, GameMatcher.Vehicle)
            .NoneOf(GameMatcher.Player));

    public void Execute()
    {
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var controller = car.vehicle.controller;
            var body = controller?.Rigid;
            if (controller == null || body == null)
                continue;
            var forward = controller.transform.forward;
            var ray = car.rayCastHit;
            if (!controller.Grounded && (GetRayCastCondition(ray.hasHit, ray.hit) || body.velocity.Y > 4f))
            {
                var f = Vector3.Dot(forward, Vector3.UnitX);
                if (f > 0f && f < 0.6f && car.hasNitro)
                {
                    car.nitro.AddPower = PhysicsWorld.gravity.Y * -50f;
                    car.isUseNitro = true;
                }
                SetFlip(car);
            }
            if (controller.WheelsOnGround && forward.Y > 0.3f && car.hasNitro)
            {
                car.nitro.AddPower = forward.Y * 500f;
                car.isUseNitro = true;
            }
        }
    }

    public static void SetFlip(GameEntity entity) => entity.ReplaceCarRotation(-1f);

    /// <summary>True when there is no ground under the car within 5 metres.</summary>
    public static bool GetRayCastCondition(bool hasHit, RaycastHit hit) => !hasHit || hit.distance > 5f;
}
