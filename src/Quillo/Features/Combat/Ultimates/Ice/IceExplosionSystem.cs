/*
 * Reacts to the IceExplosion flag on a drone that has freezer settings. Execute first clears the
 * flag and sends the drone home, then shows the ice at the drone's target, freezes the cars around
 * the drone and strengthens the owner's ram. The visual and the freezing are independent: without
 * a target or a pooled effect no ice is seen, but cars are still frozen. The collider array and
 * the set of handled cars are reused between bursts.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Combat.Ultimates.Drone;

namespace Quillo.Features.Combat.Ultimates.Ice;

/// <summary>
/// The ice drone's burst at its target: the ice shown on the ground under the target, every car in the radius but
/// the drone's own frozen (and hurt, when the level deals damage), and the owner's ram made stronger for the time.
/// </summary>
public sealed class IceExplosionSystem : ReactiveSystem<GameEntity>
{
    /// <summary>
    /// The ray starts above the target, so that it does not begin below the ground surface, and
    /// reaches 47 units below the target's position.
    /// </summary>
    private const float RayLift = 3f;
    private const float RayLength = 50f;

    private readonly GameContext _game;
    private readonly int _targets;
    private readonly int _ground;
    private readonly Collider[] _hits = new Collider[64];
    private readonly HashSet<GameEntity> _handled = new();

    public IceExplosionSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _targets = LayerMask.GetMask("Enemy", "Player");
        _ground = LayerMask.GetMask("Ground");
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.IceExplosion.Added());

    protected override bool Filter(GameEntity entity) => entity.hasDroneFreezerUltimateSettings;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var drone in entities)
        {
            // Clearing the flag lets setting it again trigger another burst.
            drone.isIceExplosion = false;
            if (drone.hasDroneFreezerMoving)
                drone.RemoveDroneFreezerMoving();
            drone.isDroneReturnToHome = true;
            var s = drone.droneFreezerUltimateSettings;
            var owner = drone.hasDroneOwner ? drone.droneOwner.Owner : null;
            SpawnIceExplosion(drone, s.FreezingRadius);
            FreezeEveryoneInARadius(drone, owner, s.FreezingRadius, s.FreezingTime, s.Damage);
            // The stronger ram lasts as long as the freeze, and is given only when the level has
            // ram damage and the owner is still enabled.
            if (s.RamDamage > 0f && owner is { isEnabled: true })
                owner.ReplaceRamDamageMultiplier(s.FreezingTime, 0f, s.RamDamage);
        }
    }

    /// <summary>
    /// Spikes are shown only when the target's wheels are on the ground and the ray finds that
    /// ground; otherwise just the shards appear, at the target's own position.
    /// </summary>
    private void SpawnIceExplosion(GameEntity drone, float radius)
    {
        var target = drone.hasDroneTarget ? drone.droneTarget.Target : null;
        if (Drones.TransformOf(target) is not { } t)
            return;
        if (!Quillo.Features.Driving.PoolEffects.TrySpawn(ETypePoolElement.IceExplosion, t.position, out var element))
            return;
        var ice = element.Go.GetComponent<IceExplosionController>();
        var grounded = target!.hasVehicle && target.vehicle.controller is { WheelsOnGround: true };
        if (grounded && Physics.Raycast(t.position + Vector3.UnitY * RayLift, -Vector3.UnitY, out var hit, RayLength, _ground))
        {
            // Turns the effect's forward axis along the surface normal, so the ring lies flat on a
            // slope.
            element.Go.transform.SetPositionAndRotation(hit.point, Quillo.Engine.Mathematics.QuaternionExt.LookRotation(hit.normal));
            ice?.ShowIceExplosion(radius, true);
            return;
        }
        element.Go.transform.SetPositionAndRotation(t.position, Quaternion.Identity);
        ice?.ShowIceExplosion(radius, false);
    }

    /// <summary>
    /// The radius is measured from the drone, not from its target. With no owner, no car is spared
    /// on that account.
    /// </summary>
    private void FreezeEveryoneInARadius(GameEntity drone, GameEntity? owner, float radius, float time, float damage)
    {
        if (drone.gameObj.goTransform is not { } t)
            return;
        _handled.Clear();
        // At most 64 colliders fit, and several of them may belong to one car.
        var count = Physics.OverlapSphereNonAlloc(t.position, radius, _hits, _targets);
        for (var i = 0; i < count; i++)
        {
            var body = _hits[i].attachedRigidbody;
            _hits[i] = null!;
            if (body == null || Quillo.Engine.Entities.EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity car)
                continue;
            // Add fails for a car already seen through another collider, so each car is frozen and
            // hurt once per burst.
            if (car == owner || !car.isEnabled || !_handled.Add(car))
                continue;
            // Replaces a freeze already running, so the times do not add up.
            car.ReplaceFreezing(time, 0f);
            if (damage > 0f)
                UltimateDamage.Deal(_game, car, damage, ETypeDamage.Freezing, owner);
        }
        // Emptied again so the set holds no entities between bursts.
        _handled.Clear();
    }
}
