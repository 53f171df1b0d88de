/*
 * Turns the GunShoot flag into a flying shell. A car with a bound inferno gun is collected when
 * the flag is added; Execute then takes a shell object from the pool, solves its arc with
 * InfernoArc and creates an entity that carries the damage values, launch point and velocity.
 * Cleanup lowers the flag at the end of the frame, so that the next shot adds it anew and triggers
 * the collector again.
 */
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine.Entities;
using Quillo.Features.Hazards;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>
/// Each shot of the inferno gun lobs a fire shell from its muzzle at a point its shooting distance along the barrel,
/// at the car's own height, a little faster the faster the car goes.
/// </summary>
public sealed class InfernoShootSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    public const float ShellLife = 4f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _shooting;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public InfernoShootSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _shooting = contexts.game.GetGroup(GameMatcher.GunShoot);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.InfernoGun, GameMatcher.InfernoGunGraphics, GameMatcher.GunShoot).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // A collected car is checked again here, because it may have been knocked out, destroyed
        // or stripped of its gun since the flag was added.
        foreach (var shooter in entities)
            if (shooter.isEnabled && !shooter.isDisabled && !shooter.isDead && shooter.hasInfernoGun && shooter.hasInfernoGunGraphics)
                Shoot(shooter);
    }

    private void Shoot(GameEntity shooter)
    {
        var graphics = shooter.infernoGunGraphics;
        if (graphics.shootpoint is not { } muzzle)
            return;
        if (!PoolEffects.TrySpawn(ETypePoolElement.InfernoBullet, muzzle.position, out var element))
            return;
        var o = element.Go;
        o.transform.localRotation = System.Numerics.Quaternion.Identity;
        if (o.GetComponent<InfernoBullet>() is { } shell)
        {
            shell.Caster = shooter;
            shell.contexts = _contexts;
        }
        // A pooled object can still be linked to the entity of an earlier flight, which has to go
        // before the object is linked to a new one.
        if (EntityLinkRegistry.FindEntity(o) is GameEntity { isEnabled: true } stale)
            stale.Destroy();

        var gun = shooter.infernoGun;
        var start = muzzle.position;
        var right = muzzle.right;
        // The muzzle's own height stands in when the car has no transform.
        var carHeight = PoolEffects.CarTransform(shooter)?.position.Y ?? start.Y;
        var aim = InfernoArc.Target(start, right, gun.shootDistance, carHeight);
        // The car's speed is added to the gun's: 30 from the gun and 20 from the car launch at 50.
        var speed = gun.Speed + (shooter.hasVehicle && shooter.vehicle.controller is { } car ? car.CurrentSpeed : 0f);
        var velocity = InfernoArc.Velocity(right, start, aim, speed);

        var entity = _contexts.game.CreateEntity();
        entity.AddInfernoBullet(gun.damage, gun.BurningDamage, gun.BurningTime, gun.PuddleDamage, gun.PuddleHealCount, 0f, start,
            velocity, ShellLife);
        entity.AddGameObj(o, o.transform);
        EntityLinkRegistry.Link(o, entity);
        graphics.controller?.ShootAnimation();
    }

    public void Cleanup()
    {
        foreach (var car in _shooting.GetEntities(_buffer))
            car.isGunShoot = false;
    }
}
