/*
 * Runs a timed trigger sphere that damages and slows the cars entering it. Initialize sets the
 * values and the countdown; trigger callbacks then keep _collidedObjects as the list of slowed
 * cars, adding on enter and removing on exit. Update ends the field when the time runs out and
 * frees whoever is still listed. Both ways out go through Release, so slowdown and HUD effect end
 * together.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>
/// The slow-motion field left on the hit car: a car coming in takes the blast once and crawls while inside; the
/// player sees the field's look on screen while in it.
/// </summary>
public sealed class SlowmoExplosionController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SphereCollider? _col;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SphereCollider? col)
    {
        _col = col;
    }

    [Quillo.Shared.Core.Inspector.ReadOnly]
    private float _deactivationTime;
    [Quillo.Shared.Core.Inspector.ReadOnly]
    private float _slowmoCoff;
    [Quillo.Shared.Core.Inspector.ReadOnly]
    private float _explosionDamage;
    [Quillo.Shared.Core.Inspector.ReadOnly]
    private float _extraRamDamage;
    private GameEntity? _caster;
    private int _collisionLayers;
    private readonly List<GameEntity> _collidedObjects = new(EntityBuffers.Capacity);
    private GameContext? _game;

    public float ExtraRamDamage => _extraRamDamage;

    /// <summary>The cars inside now.</summary>
    public IReadOnlyList<GameEntity> Inside => _collidedObjects;

    /// <summary>
    /// One bit per layer; CarOf tests a body's layer against it, so a body on layer 3 passes only
    /// if bit 3, value 8, is set.
    /// </summary>
    protected override void Awake() => _collisionLayers = LayerMask.GetMask("Enemy", "Player");

    public void Initialize(float radius, float slowmoCoff, float deactivationTime, float explosionDamage, float extraRamDamage,
        GameEntity? caster, GameContext? game = null)
    {
        if (_col != null)
            _col.radius = radius;
        _slowmoCoff = slowmoCoff;
        _deactivationTime = deactivationTime;
        _explosionDamage = explosionDamage;
        _extraRamDamage = extraRamDamage;
        _caster = caster;
        _game = game;
    }

    protected override void Update()
    {
        _deactivationTime -= Quillo.Engine.Time.deltaTime;
        if (_deactivationTime > 0f)
            return;
        gameObject.SetActive(false);
        foreach (var car in _collidedObjects)
            Release(car);
        // The list is emptied after the releases, so an exit callback arriving later finds no car
        // to remove and does nothing.
        _collidedObjects.Clear();
    }

    private GameEntity? CarOf(Collider other)
    {
        if (other.attachedRigidbody is not { } body || (_collisionLayers & (1 << body.gameObject.layer)) == 0)
            return null;
        // The caster is left out here, so its own field neither hurts nor slows it.
        return EntityLinkRegistry.FindEntity(body.gameObject) is GameEntity car && car != _caster && car.isEnabled ? car : null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A car with several colliders can enter more than once; the list lets only the first
        // through. After an exit the car is off the list, so coming back costs it the damage
        // again.
        if (CarOf(other) is not { } car || _collidedObjects.Contains(car))
            return;
        UltimateDamage.Deal(_game ?? Game.Contexts.game, car, _explosionDamage, ETypeDamage.Rocket, _caster);
        car.ReplaceCarSlowmo(_slowmoCoff);
        _collidedObjects.Add(car);
        if (car.hasUltimatePostEffects)
            car.ultimatePostEffects.controller?.ActivatePostEffects(ETypeUltimate.BombSlowmo);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (CarOf(other) is { hasHUDUltimatePostEffectsController: true } car)
            car.hUDUltimatePostEffectsController.controller?.ActivatePostEffects(ETypeUltimate.BombSlowmo);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (CarOf(other) is not { } car || !_collidedObjects.Remove(car))
            return;
        Release(car);
    }

    private static void Release(GameEntity car)
    {
        // A listed car may have been destroyed while inside, and its components must not be
        // touched then.
        if (!car.isEnabled)
            return;
        if (car.hasCarSlowmo)
            car.RemoveCarSlowmo();
        if (car.hasHUDUltimatePostEffectsController)
            car.hUDUltimatePostEffectsController.controller?.DeactivatePostEffects(ETypeUltimate.BombSlowmo);
    }
}
