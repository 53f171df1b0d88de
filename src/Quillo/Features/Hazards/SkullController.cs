/*
 * Turns a trigger contact into a curse on a car and then retires the skull. OnEnable rearms it; a
 * contact with a car's linked entity reads the thrower through Initialize, then runs Curse,
 * Deactivate and the optional explosion in that order. The skull's own object must be linked to an
 * entity with a damage caster, since the thrower and the curse's strength come from there.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Features.Combat.Ultimates.Cursing;

namespace Quillo.Features.Hazards;

/// <summary>A cursed skull: the first car it touches other than its thrower is cursed, and the skull is spent.</summary>
public sealed class SkullController : Behaviour
{
    public Contexts? contexts;
    public SceneObject? _skull;
    /// <summary>The pooled explosion shown on the cursed car; none when empty.</summary>
    public string _explosion = string.Empty;

    private bool _isCollided;
    private bool _isInitialized;
    private GameEntity? _caster;
    private float _damagePerSecond;
    private float _duration;

    public bool IsSpent => _isCollided;

    protected override void OnEnable()
    {
        _isCollided = false;
        _isInitialized = false;
        _skull?.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isCollided || other.attachedRigidbody is not { } body
            || EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity car)
            return;
        // The thrower is read at contact, not in OnEnable. While the skull has no linked entity,
        // or its caster has no curse ultimate, the contact is ignored and a later one tries again.
        if (!_isInitialized && !Initialize())
            return;
        if (car == _caster)
            return;
        _isCollided = true;
        Curse(car);
        Deactivate();
        if (_explosion.Length > 0 && car.hasGameObj && car.gameObj.goTransform is { } follow)
        {
            var boom = Pool.Spawn(_explosion, transform.position);
            var follower = HazardDamage.Of(contexts, this).game.CreateEntity();
            follower.AddGameObj(boom.Go, boom.Go.transform);
            follower.AddObjectFollow(follow, Vector3.Zero);
        }
    }

    private bool Initialize()
    {
        if (EntityLinkRegistry.FindEntity(gameObject) is not GameEntity { hasDamageCaster: true } self
            || self.damageCaster.Caster is not { hasCurseUltimate: true } caster)
            return false;
        _caster = caster;
        _damagePerSecond = caster.curseUltimate.DamagePerSecond;
        _duration = caster.curseUltimate.Duration;
        _isInitialized = true;
        return true;
    }

    private void Curse(GameEntity car)
    {
        // A protected car takes no curse, yet the skull is already marked spent and still goes
        // away with its explosion.
        if (car.hasImmunity || car.hasSelectiveDamageBlocking || _caster == null)
            return;
        var curse = new Curse(_damagePerSecond, _duration, _caster);
        if (car.hasCurse)
        {
            car.curse.AddOrUpdateCurse(curse);
            car.ReplaceCurse(car.curse.Curses);
        }
        else
        {
            car.AddCurse(new List<Curse> { curse });
        }
    }

    private void Deactivate()
    {
        if (EntityLinkRegistry.FindEntity(gameObject) is GameEntity self && self.isEnabled)
        {
            // The link goes first, while the entity still exists, so the object is not left tied
            // to a destroyed one.
            gameObject.GetComponent<EntityLink>()?.Unlink();
            self.Destroy();
        }
        _skull?.SetActive(false);
    }
}
