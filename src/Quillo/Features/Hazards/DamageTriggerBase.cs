using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Hazards;

/// <summary>
/// A hazard volume that hurts the cars touching it: once as they come in, or steadily while they stay. Continuous
/// damage is <see cref="damage"/> points per second of game time.
/// </summary>
public abstract class DamageTriggerBase : Behaviour
{
    /// <summary>Where the damage goes; the shared contexts when not set.</summary>
    public Contexts? contexts;

    /// <summary>Points of one hit with <see cref="onlyOnEnter"/>, else points per second.</summary>
    public int damage;

    public bool onlyOnEnter;

    protected readonly List<GameEntity> _entitiesOnTrigger = new(EntityBuffers.Capacity);

    // A car touches with several colliders (body, wheels); it is inside until the last of them has left, so one
    // pass over a thin strip is one entry.
    private readonly Dictionary<GameEntity, int> _touching = new();

    public virtual int Damage { get => damage; set => damage = value; }

    /// <summary>The cars now inside.</summary>
    public IReadOnlyList<GameEntity> EntitiesOnTrigger => _entitiesOnTrigger;

    /// <summary>Sends <paramref name="dmg"/> points of trap damage to <paramref name="entity"/>.</summary>
    public virtual void SetDamage(GameEntity entity, float dmg) => HazardDamage.Deal(contexts, this, entity, dmg, ETypeDamage.Trap);

    protected override void OnTriggerEnter(Collider other) { }

    protected override void OnTriggerExit(Collider other) { }

    protected override void OnCollisionEnter(Collision collision) { }

    protected override void OnCollisionExit(Collision collision) { }

    /// <summary>Lists a car that came in; false when it was already inside or is no car.</summary>
    protected bool Enter(GameEntity? car)
    {
        if (car == null)
            return false;
        _touching[car] = _touching.TryGetValue(car, out var count) ? count + 1 : 1;
        if (_entitiesOnTrigger.Contains(car))
            return false;
        _entitiesOnTrigger.Add(car);
        if (onlyOnEnter)
            SetDamage(car, damage);
        return true;
    }

    protected void Leave(GameEntity? car)
    {
        if (car == null || !_touching.TryGetValue(car, out var count))
            return;
        if (count > 1)
        {
            _touching[car] = count - 1;
            return;
        }
        _touching.Remove(car);
        _entitiesOnTrigger.Remove(car);
    }

    protected override void Update()
    {
        if (onlyOnEnter)
            return;
        // The frame's share is sent as it is: cut to whole points every frame it would vanish for small rates and
        // fast frames.
        var share = Time.deltaTime * damage;
        var i = 0;
        while (i < _entitiesOnTrigger.Count)
        {
            var car = _entitiesOnTrigger[i];
            if (!car.isEnabled || car.isDead)
            {
                _entitiesOnTrigger.RemoveAt(i);
                _touching.Remove(car);
                continue;
            }
            if (share > 0f)
                SetDamage(car, share);
            i++;
        }
    }
}
