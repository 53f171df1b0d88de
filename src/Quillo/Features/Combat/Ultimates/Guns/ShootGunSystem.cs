/*
 * Turns the GunShoot flag into a bullet. Cars whose flag was just added are collected; for each,
 * Shoot takes a pooled object, points it along the gun model's forward axis with random scatter,
 * picks a homing target and builds a rocket entity linked to that object. Cleanup lowers the flag,
 * so that the next shot adds it anew and triggers the collector again.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Features.Combat.Ultimates.Drone;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>
/// Each shot of a machine gun: a fast bullet from its muzzle, scattered a little, homing on the target when the
/// target is in view ahead; the car dips with the recoil.
/// </summary>
public sealed class ShootGunSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    /// <summary>
    /// Least dot product between the car's heading and the direction to the target; 0.9 allows
    /// about 26 degrees to either side.
    /// </summary>
    private const float AheadDot = 0.9f;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _shooting;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly int _playerLayer;

    public ShootGunSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _shooting = contexts.game.GetGroup(GameMatcher.GunShoot);
        _playerLayer = LayerMask.GetMask("Player");
    }

    /// <summary>Scatter and recoil draws; the shared source unless replaced.</summary>
    public SeededRandom Random { get; set; } = SeededRandom.Shared;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.MachineGun, GameMatcher.MachineGunGraphics, GameMatcher.GunShoot).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var shooter in entities)
            if (shooter.isEnabled && shooter.hasMachineGunGraphics && shooter.hasMachineGun)
                Shoot(shooter);
    }

    private void Shoot(GameEntity shooter)
    {
        var graphics = shooter.machineGunGraphics;
        if (graphics.shootpoint is not { } muzzle || graphics.transform is not { } model)
            return;
        var gun = shooter.machineGun;
        // No entity, shake or recoil has been made yet, so a failed spawn simply ends the shot.
        if (!Quillo.Features.Driving.PoolEffects.TrySpawn(ETypePoolElement.Bullet, muzzle.position, out var element))
            return;
        var c = Random.insideUnitCircle;
        // Each of the two angles stays within the scatter value: with scatter 2, from -2 to 2
        // degrees.
        element.Go.transform.forward = Vector3.Transform(model.forward, QuaternionExt.Euler(0f, c.X * gun.scatter, c.Y * gun.scatter));
        var bullet = _game.CreateEntity();

        var car = Drones.TransformOf(shooter);
        Quillo.Engine.Transform? target = null;
        if (car != null && shooter.hasCurrentTarget && shooter.currentTarget.isVisible && shooter.currentTarget.targetTransform is { } aim
            && Quillo.Engine.EngineObject.IsAlive(aim.gameObject))
        {
            var u = (aim.position - car.position).Normalized();
            // Both vectors have length 1, so the dot product is the cosine of the angle; a target
            // straight to the side gives 0 and the bullet flies without one.
            if (Vector3.Dot(u, car.forward) > AheadDot)
                target = aim;
        }
        if (shooter.isPlayer)
            _game.CreateEntity().AddCameraShake(0.3f, 0.5f, 0f, 0f, 0.2f);
        bullet.AddGameObj(element.Go, element.Go.transform);
        bullet.AddLifeTime(0f, 4f);

        var body = shooter.hasVehicle ? shooter.vehicle.controller?.Rigid : null;
        var down = -(shooter.hasTransformObj && shooter.transformObj.transform is { } t ? t.up : car?.up ?? Vector3.UnitY);
        // The push is the car's down direction, turned at random by up to 40 degrees on each axis;
        // VelocityChange ignores mass, so heavy and light cars get the same kick.
        body?.AddForce(Vector3.Transform(down, QuaternionExt.Euler(40f * Random.insideUnitSphere)), ForceMode.VelocityChange);

        bullet.AddRocket(target, _playerLayer, 1000000f, 500f, (int)gun.damage, 0f, 0f, 0.05f, string.Empty, new List<GameEntity> { shooter });
        bullet.isBullet = true;
        // Only the car's velocity along its heading counts: sideways sliding adds nothing, and
        // reversing makes the bullet slower.
        if (shooter.hasVehicle && shooter.vehicle.controller is { } vehicle && body != null)
            bullet.rocket.speed += Vector3.Dot(body.velocity, vehicle.transform.forward);
        bullet.AddDamageCaster(shooter);
        // A reused object may still be linked to an earlier bullet, so that link is undone before
        // the new one is made; the earlier entity is destroyed only if it is still enabled.
        if (EntityLinkRegistry.FindLink(element.Go) is { entity: GameEntity earlier } link)
        {
            link.Unlink();
            if (earlier.isEnabled)
                earlier.Destroy();
        }
        EntityLinkRegistry.Link(element.Go, bullet);
    }

    public void Cleanup()
    {
        foreach (var car in _shooting.GetEntities(_buffer))
            car.isGunShoot = false;
    }
}
