/*
 * Deals steady damage to the cars inside a trigger sphere. The physics callbacks keep the list of
 * entities inside, and Update charges them for the frame. The enter test reads Caster, so it must
 * be set before the first car is reported, or the caster could be listed too.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.WrathOfRa;

/// <summary>The sun's burning sphere round its caster: every car inside loses health each frame.</summary>
public class WrathOfRaController : Behaviour
{
    public SphereCollider? col;
    public int _enemy;
    public float _radius;
    public float _damagePerSecond = 30f;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float damagePerSecond)
    {
        _damagePerSecond = damagePerSecond;
    }

    public List<GameEntity> _entitiesOnTrigger = new(EntityBuffers.Capacity);

    public GameEntity? Caster { get; set; }

    /// <summary>The game the damage requests go to; the shared one unless set.</summary>
    public GameContext? Game { get; set; }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            // The value is kept even when there is no collider to resize.
            if (Sphere() is { } sphere)
                sphere.radius = value;
        }
    }

    public float Damage { get => _damagePerSecond; set => _damagePerSecond = value; }

    public IReadOnlyList<GameEntity> Inside => _entitiesOnTrigger;

    private SphereCollider? Sphere() => col ??= GetComponent<SphereCollider>();

    /// <summary>
    /// Reads the collider's radius, so that _radius agrees with the sphere before anyone sets
    /// Radius.
    /// </summary>
    protected override void OnEnable()
    {
        if (Sphere() is { } sphere)
        {
            _radius = sphere.radius;
            sphere.isTrigger = true;
        }
        _enemy = (1 << VehicleLayers.Enemy) | (1 << VehicleLayers.Player);
    }

    private GameEntity? Linked(Collider other)
    {
        var body = other.attachedRigidbody;
        // The layer is tested on the body, not on the collider that touched: a body on layer 9 is
        // tested against bit 512.
        if (body == null || (_enemy & (1 << body.gameObject.layer)) == 0)
            return null;
        return EntityLinkRegistry.FindEntity(body.gameObject) as GameEntity;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A car with several colliders can enter several times but is listed once, so it is
        // charged once per frame.
        if (Linked(other) is { } entity && entity != Caster && !_entitiesOnTrigger.Contains(entity))
            _entitiesOnTrigger.Add(entity);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Linked(other) is { } entity)
            _entitiesOnTrigger.Remove(entity);
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        var game = Game ?? Shared.Core.GameController.Contexts.game;
        // Immune and finished cars stay listed and are only passed over, so damage resumes if the
        // state lifts. At 30 per second a frame of 0.02 s asks for 0.6. Nothing set off by Deal
        // may change the list during the loop, or the enumerator throws.
        foreach (var entity in _entitiesOnTrigger)
            if (entity.isEnabled && !entity.hasImmunity && !entity.isFinished)
                VehicleDamage.Deal(game, entity, _damagePerSecond * dt, ETypeDamage.Light, Caster);
    }
}
