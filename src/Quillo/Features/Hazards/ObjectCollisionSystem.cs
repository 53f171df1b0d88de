using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;

namespace Quillo.Features.Hazards;

/// <summary>
/// A car ramming a standing object (a parked car, a barricade) hurts it by how hard and with which side it hit,
/// shoves it when it can move, and throws sparks that stick to it. Each collision is handled in one frame.
/// </summary>
public sealed class ObjectCollisionSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    public const float PushPerHit = 1500f;
    public const float MaxSidePush = 2000f;
    public const float MaxUpPush = 400f;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _collisions;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly float _ramDamageMultiplier = 1f;

    public ObjectCollisionSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _collisions = contexts.game.GetGroup(GameMatcher.ObjectCollision);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ObjectCollision.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var hit = entity.objectCollision;
            if (hit.currentEntity is not { hasRam: true } target || hit.otherEntity is not { hasRam: true } car)
                continue;
            var v = hit.collision?.relativeVelocity ?? Vector3.Zero;
            var point = hit.collision is { contactCount: > 0 } collision ? collision.GetContact(0).point : target.Position();
            var from = car.GetTransform();
            var e = v.Length() * SideFactor(car.ram, point - (from?.position ?? Vector3.Zero), from?.forward ?? Vector3.UnitZ);

            if (target.hasVehicle && HazardContacts.Body(target) is { } body)
                body.AddForce(Push(v, e), ForceMode.Impulse);

            if (!car.isPlayer && !target.isPlayer)
                e /= 1.5f;
            VehicleDamage.Deal(_game, target, RamDamage(e, target, car, _ramDamageMultiplier), ETypeDamage.Ram, car);

            if (target.GetTransform() is { } attach && PoolEffects.TrySpawn(ETypePoolElement.ParticleVehicleCollision, point, out var sparks))
                {
                var follower = _game.CreateEntity();
                follower.AddGameObj(sparks.Go, sparks.Go.transform);
                follower.AddObjectFollow(attach, point - attach.position);
            }
            target.isCollided = true;
        }
    }

    public void Cleanup()
    {
        foreach (var entity in _collisions.GetEntities(_buffer))
            entity.Destroy();
    }

    /// <summary>The ram side factor of a hit at <paramref name="toPoint"/> from a car heading along <paramref name="forward"/>.</summary>
    public static float SideFactor(RamComponent ram, Vector3 toPoint, Vector3 forward)
    {
        if (toPoint.Length() * forward.Length() < 1e-15f)
            return ram.forwardDmg;
        var angle = Vector3Ext.Angle(toPoint, forward);
        return angle < 20f ? ram.forwardDmg : angle > 160f ? ram.backwardDmg : ram.upwardDmg;
    }

    /// <summary>The shove given to a rammed car: along the hit, kept within the side and up limits.</summary>
    public static Vector3 Push(Vector3 relativeVelocity, float e)
    {
        var push = Vector3Ext.Normalized(relativeVelocity) * (MathF.Max(e, 1f) * PushPerHit);
        return new Vector3(Math.Clamp(push.X, -MaxSidePush, MaxSidePush), Math.Clamp(push.Y, -MaxUpPush, MaxUpPush),
            Math.Clamp(push.Z, -MaxSidePush, MaxSidePush));
    }

    /// <summary>Whole points of ram damage for a hit of strength <paramref name="e"/>, within the rammer's range.</summary>
    public static float RamDamage(float e, GameEntity target, GameEntity car, float multiplier)
    {
        var r = MathF.Truncate(target.ram.penetratesFromRam * e);
        if (r < car.ram.minRamDamage)
            r = car.ram.minRamDamage;
        else if (r > car.ram.maxRamDamage)
            r = car.ram.maxRamDamage;
        r = MathF.Truncate(MathF.Truncate(r) * multiplier);
        if (target.hasRamExtraPenetrates)
            r = MathF.Truncate(r * target.ramExtraPenetrates.Value);
        return r;
    }
}
