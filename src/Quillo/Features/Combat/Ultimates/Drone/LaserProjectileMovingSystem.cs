/*
 * Steers laser bolts to their targets and settles the hit. Each frame a bolt turns to its target's
 * present position and moves towards it; on arrival the damage is dealt, and Release retires bolt
 * and entity. Nothing on the way is tested for collision.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Laser bolts home on their car through everything in the way, hurt it on arrival and go back to the pool.</summary>
public sealed class LaserProjectileMovingSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _bolts;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public LaserProjectileMovingSystem(Contexts contexts)
    {
        _game = contexts.game;
        _bolts = contexts.game.GetGroup(GameMatcher.LaserProjectile);
    }

    public void Execute()
    {
        var dt = Quillo.Engine.Time.deltaTime;
        foreach (var entity in _bolts.GetEntities(_buffer))
        {
            var bolt = entity.laserProjectile;
            if (bolt.projectile is not { } t)
                continue;
            if (bolt.target == null || !Quillo.Engine.EngineObject.IsAlive(bolt.target.gameObject))
            {
                // The car is gone from the scene: nothing left to fly to.
                Release(entity, t);
                continue;
            }
            var aim = bolt.target.position;
            Drones.LookAlong(t, aim - t.position);
            // MoveTowards stops at the aim and does not overshoot: a 2 m step from 1.5 m away ends
            // exactly there, which lets the tiny Same distance serve as the arrival test.
            t.position = Vector3Ext.MoveTowards(t.position, aim, bolt.speed * dt);
            if (System.Numerics.Vector3.DistanceSquared(t.position, aim) >= Drones.Same)
                continue;
            var target = EntityLinkRegistry.FindEntity(bolt.target.gameObject) as GameEntity;
            // The caster is read from the bolt's entity, so this has to come before Release
            // destroys it.
            UltimateDamage.Deal(_game, target, bolt.damage, ETypeDamage.Laser, entity.hasDamageCaster ? entity.damageCaster.Caster : null);
            Release(entity, t);
        }
    }

    private static void Release(GameEntity entity, Quillo.Engine.Transform t)
    {
        // The link is undone while the entity still exists; the object is switched off and not
        // destroyed, so it can be used again.
        EntityLinkRegistry.FindLink(t.gameObject)?.Unlink();
        t.gameObject.SetActive(false);
        entity.Destroy();
    }
}
