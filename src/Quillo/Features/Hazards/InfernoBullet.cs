using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;

namespace Quillo.Features.Hazards;

/// <summary>
/// A flying inferno bottle: it bursts on the first thing it touches other than its thrower, burns the car it hit
/// and leaves a burning puddle on the ground below.
/// </summary>
public sealed class InfernoBullet : Behaviour
{
    public const float PuddleProbe = 5.5f;

    public Contexts? contexts;

    public GameEntity? Caster { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        // Zones on the road (boost lanes, checkpoints, other cars' areas) are not things a shell breaks on.
        if (other.isTrigger)
            return;
        if (EntityLinkRegistry.FindEntity(gameObject) is not GameEntity { hasInfernoBullet: true } self)
        {
            Release(null);
            return;
        }
        var bottle = self.infernoBullet;
        var carHit = false;
        if (other.attachedRigidbody is { } body && EntityLinkRegistry.FindEntity(body.gameObject) is { } linked)
        {
            if (linked is not GameEntity victim || victim == Caster)
                return;
            HazardDamage.Deal(contexts, this, victim, bottle.InstantDamage, ETypeDamage.Flame, Caster);
            if (Caster != null)
                victim.Burn(bottle.BurningDamage, bottle.BurningDuration, Caster);
            carHit = true;
        }
        var from = transform.position + Vector3.UnitY + (carHit ? 5f * bottle.InitialVelocity : Vector3.Zero);
        if (Physics.Raycast(from, Vector3Ext.Down, out var hit, PuddleProbe, LayerMask.GetMask("Ground"))
            && PoolEffects.TrySpawn(ETypePoolElement.InfernoPuddle, hit.point, out var element))
        {
            if (PoolEffects.First<InfernoPuddle>(element) is { } puddle)
            {
                puddle.contexts = contexts;
                puddle.SetCaster(Caster, bottle.PuddleDamage, bottle.PuddleHealCount);
            }
            element.Go.transform.rotation = QuaternionExt.FromToRotation(Vector3.UnitY, hit.normal);
            element.Go.transform.position = hit.point;
        }
        Release(self);
    }

    private void Release(GameEntity? self)
    {
        if (self != null && self.isEnabled)
        {
            gameObject.GetComponent<EntityLink>()?.Unlink();
            self.Destroy();
        }
        gameObject.SetActive(false);
    }
}
