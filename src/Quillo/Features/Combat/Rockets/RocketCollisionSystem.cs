using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// A rocket's contact: the car or object touched takes the rocket's damage (or everything near takes splash damage
/// falling from full inside the dead zone to a tenth at the splash edge), the explosion shows on it, and the rocket
/// ends. What the rocket ignores (the car that fired it) it flies through. Contacts go at the frame's end.
/// </summary>
public class RocketCollisionSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly IGroup<GameEntity> _contacts;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly Collider[] _overlaps = new Collider[64];
    private readonly HashSet<GameEntity> _damaged = new();
    private readonly int _splashMask;

    public RocketCollisionSystem(Contexts contexts) : base(contexts.game)
    {
        _contacts = contexts.game.GetGroup(GameMatcher.RocketTriggerCollision);
        // The masks are taken once: the layers must carry their names by now.
        Quillo.Features.Driving.VehicleLayers.Name(PhysicsModule.Of(Engine.Engine.Current).World.Layers);
        _splashMask = LayerMask.GetMask("Enemy", "Player");
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RocketTriggerCollision.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasRocketTriggerCollision && entity.rocketTriggerCollision.Rocket is { isEnabled: true, hasRocket: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var contact in entities)
        {
            var hit = contact.rocketTriggerCollision;
            var rocket = hit.Rocket!;
            // An earlier contact of this frame may have ended the rocket already.
            if (!rocket.hasRocket || rocket.isDestroyEntity)
                continue;
            Helper.TryGetEntity(hit.CollidedObject, out var collided);
            if (collided != null && rocket.rocket.ignoreEntities.Contains(collided))
                continue;

            if (rocket.hasRocketSplashArea)
                DealSplashDamage(rocket, collided);
            else
                DealTargetDamage(rocket, collided);

            var effect = !string.IsNullOrEmpty(hit.ExplosionEffect) ? hit.ExplosionEffect : rocket.rocket.generate;
            var at = collided?.GetTransform() ?? rocket.GetTransform();
            if (!string.IsNullOrEmpty(effect) && at != null)
                GenerateExplosiveEffect(effect, at);
            ReleaseRocket(rocket);
        }
    }

    /// <summary>May this entity be damaged by a rocket: not while its power shield is up.</summary>
    protected virtual bool TargetFilter(GameEntity target) => !target.hasPowerShield;

    protected virtual void DealDamage(float value, ETypeDamage type, GameEntity target, bool isMainTarget, GameEntity? caster) =>
        target.DealDamage(value, type, caster);

    protected void DealTargetDamage(GameEntity rocket, GameEntity? collided)
    {
        if (collided == null || !TargetFilter(collided))
            return;
        DealDamage(rocket.rocket.damage, DamageType(rocket), collided, true, Caster(rocket));
    }

    protected void DealSplashDamage(GameEntity rocket, GameEntity? collided)
    {
        var splash = rocket.rocketSplashArea;
        var centre = rocket.GetTransform()?.position ?? System.Numerics.Vector3.Zero;
        var radius = splash.SplashRadius;
        var dead = splash.DeadZoneRadius;
        var count = Physics.OverlapSphereNonAlloc(centre, radius, _overlaps, _splashMask, QueryTriggerInteraction.UseGlobal);
        _damaged.Clear();
        for (var i = 0; i < count; i++)
        {
            if (!Helper.TryGetEntity(_overlaps[i], out var entity) || entity == null)
                continue;
            if (rocket.rocket.ignoreEntities.Contains(entity) || _damaged.Contains(entity) || !TargetFilter(entity))
                continue;
            DealDamage(SplashDamage(rocket.rocket.damage, entity, centre, radius, dead), DamageType(rocket), entity,
                entity == collided, Caster(rocket));
            _damaged.Add(entity);
        }
        System.Array.Clear(_overlaps, 0, count);
    }

    /// <summary>
    /// Full damage within the dead zone, a tenth at the splash edge, falling linearly with the squared distance
    /// between; truncated. An entity without an object takes the full damage.
    /// </summary>
    public static float SplashDamage(int damage, GameEntity entity, System.Numerics.Vector3 centre, float radius, float deadZone)
    {
        if (entity.GetTransform() is not { } at)
            return damage;
        var q = System.Numerics.Vector3.DistanceSquared(at.position, centre);
        return SplashDamage(damage, q, radius, deadZone);
    }

    public static float SplashDamage(int damage, float squaredDistance, float radius, float deadZone)
    {
        var span = radius * radius - deadZone * deadZone;
        var t = span > 0f ? Math.Clamp(squaredDistance - deadZone * deadZone, 0f, span) / span : 0f;
        return (int)(damage + (0.1f * damage - damage) * t);
    }

    protected static void GenerateExplosiveEffect(string effect, Transform at)
    {
        if (RocketPools.TrySpawn(effect, at.position, out var element))
            element.Go.FollowTo(at, System.Numerics.Vector3.Zero);
    }

    protected static void ReleaseRocket(GameEntity rocket) => RocketRelease.Release(rocket, disable: true);

    private static ETypeDamage DamageType(GameEntity rocket) => rocket.isBullet ? ETypeDamage.Bullet : ETypeDamage.Rocket;

    private static GameEntity? Caster(GameEntity rocket) => rocket.hasDamageCaster ? rocket.damageCaster.Caster : null;

    public void Cleanup()
    {
        foreach (var contact in _contacts.GetEntities(_buffer))
            contact.Destroy();
    }
}
