/*
 * Keeps a list of the cars inside a trigger sphere and deals damage to them on every Update. The
 * trigger callbacks fill and empty the list, with Linked deciding which colliders belong to a car
 * that counts. Damage is dealt as ETypeDamage.Vampire in the caster's name, which is what
 * VampiricAddHealthSystem looks for when it heals the caster.
 */
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.Vampire;

/// <summary>The vampire's drain sphere: every car inside loses health to the caster each frame.</summary>
public class VampireController : Behaviour
{
    public SphereCollider? col;
    public int enemy;
    public float radius;
    public float damagePerSecond = 30f;
    public List<GameEntity> entitiesOnTrigger = new();

    public GameEntity? Caster { get; set; }

    /// <summary>The game the damage requests go to; the shared one unless set.</summary>
    public GameContext? Game { get; set; }

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            if (Sphere() is { } sphere)
                sphere.radius = value;
        }
    }

    public float Damage { get => damagePerSecond; set => damagePerSecond = value; }

    public void Init() => entitiesOnTrigger.Clear();

    private SphereCollider? Sphere() => col ??= GetComponent<SphereCollider>();

    protected override void OnEnable()
    {
        if (Sphere() is { } sphere)
        {
            radius = sphere.radius;
            sphere.isTrigger = true;
        }
        // One bit per layer that can be drained. Until this is set the mask is 0 and Linked turns
        // every collider away.
        enemy = (1 << VehicleLayers.Enemy) | (1 << VehicleLayers.Player);
    }

    private GameEntity? Linked(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null || (enemy & (1 << body.gameObject.layer)) == 0)
            return null;
        return EntityLinkRegistry.FindEntity(body.gameObject) as GameEntity;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The Contains test keeps a car listed once, so a second collider of the same body does
        // not double its damage.
        if (Linked(other) is { } entity && entity != Caster && !entitiesOnTrigger.Contains(entity))
            entitiesOnTrigger.Add(entity);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Linked(other) is { } entity)
            entitiesOnTrigger.Remove(entity);
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        foreach (var entity in entitiesOnTrigger)
            if (entity.isEnabled && !entity.hasImmunity)
                SetDamage(entity, damagePerSecond * dt);
    }

    public void SetDamage(GameEntity entity, float dmg) =>
        VehicleDamage.Deal(Game ?? Shared.Core.GameController.Contexts.game, entity, dmg, ETypeDamage.Vampire, Caster);
}
