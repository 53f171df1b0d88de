using System.Collections;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Engine.Routines;
using Quillo.Features.Hazards;
using Quillo.Features.Combat.EnemyRockets;

namespace Quillo.Features.Combat.Mines;

/// <summary>
/// A mine explodes once, hurting every car within its range: a set time after something on its layers touches it,
/// or on its own a while after it was switched on, whichever comes first. Thrown mines take their damage and the
/// car credited with it from the thrower.
/// </summary>
public sealed class MineObjectController : Behaviour, IDamage, ICaster
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float range, float timeDetonation, float timeDetonationStart, int layer)
    {
        this.range = range;
        this.timeDetonation = timeDetonation;
        this.timeDetonationStart = timeDetonationStart;
        this.layer = layer;
    }

    public float range = 5f;
    public float timeDetonation;
    public float timeDetonationStart = 8f;
    public int layer;
    public int damage;
    public string detonationExplosion = "BoomEnemy";

    /// <summary>Where the damage goes; the shared contexts when not set.</summary>
    public Contexts? contexts;

    private readonly HashSet<Rigidbody> _handled = new();

    public float Damage
    {
        get => damage;
        set => damage = (int)value;
    }

    public GameEntity? Caster { get; set; }

    protected override void OnEnable() => StartCoroutine(After(timeDetonationStart));

    protected override void OnDisable() => StopAllCoroutines();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.isTrigger || (layer & (1 << other.gameObject.layer)) == 0)
            return;
        // The car that threw it does not set it off on its way out.
        if (Caster != null && other.attachedRigidbody is { } body && EntityLinkRegistry.FindEntity(body.gameObject) == Caster)
            return;
        Detonate();
    }

    /// <summary>Starts the countdown a contact starts.</summary>
    public void Detonate()
    {
        if (isActiveAndEnabled)
            StartCoroutine(After(timeDetonation));
    }

    private IEnumerator After(float seconds)
    {
        if (seconds > 0f)
            yield return new WaitForSeconds(seconds);
        Explode();
    }

    /// <summary>The blast: its effect, one hit on every car in range however many of its colliders are there, then off.</summary>
    public void Explode()
    {
        if (!gameObject.activeSelf)
            return;
        var at = transform.position;
        if (!string.IsNullOrEmpty(detonationExplosion))
        {
            try
            {
                Pool.Spawn(detonationExplosion, at);
            }
            catch (PoolException e)
            {
                Debug.LogError(e.Message);
            }
        }
        _handled.Clear();
        foreach (var hit in Physics.OverlapSphere(at, range, layer))
        {
            if (hit.attachedRigidbody is not { } body || !_handled.Add(body)
                || EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity car)
                continue;
            HazardDamage.Deal(contexts, this, car, damage, ETypeDamage.Trap, Caster);
        }
        Caster = null;
        gameObject.SetActive(false);
    }
}
