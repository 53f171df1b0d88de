/*
 * Runs one flame from Init through its burning time and a harmless dying time. Trigger contacts
 * collect entities in a list; Update sets them burning and empties it, so an entity must be
 * touched again to have its burn renewed. Going out passes through Active, which switches the
 * object off and raises the event by which a fire area counts its remaining flames.
 */
using Quillo.Ecs;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>
/// One flame patch on the ground: for its life time every entity standing in it keeps burning; it then dies down
/// for two seconds, harmless, and reports that it is out.
/// </summary>
public class Flame : Behaviour
{
    private const float DyingTime = 2f;

    public Collider? _trigger;
    public System.Numerics.Vector3 _defaultScale = System.Numerics.Vector3.One;
    public ParticleSystem[] _effects = Array.Empty<ParticleSystem>();

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Collider? trigger, ParticleSystem[] effects)
    {
        _trigger = trigger;
        _effects = effects;
    }

    private float _lifeTime;
    private float _damagePerSecond;
    private float _duration;
    private GameEntity? _caster;
    private readonly List<GameEntity> _victims = new(EntityBuffers.Capacity);
    private float _age;
    private bool _living;

    public event Action<Flame>? OnExtinguished;

    public float ScaleMultiplier { set => transform.localScale = _defaultScale * value; }

    public bool Active
    {
        get => gameObject.activeSelf;
        set
        {
            gameObject.SetActive(value);
            if (_trigger != null)
                _trigger.enabled = value;
            // Setting false raises the event even if the object was already off.
            if (!value)
                OnExtinguished?.Invoke(this);
        }
    }

    public void Init(float damagePerSecond, float duration, float lifeTime, GameEntity? caster)
    {
        _damagePerSecond = damagePerSecond;
        _duration = duration;
        _lifeTime = lifeTime;
        _caster = caster;
        // A flame can be laid again, so leftovers of the last run are cleared before Active turns
        // the object and its trigger back on.
        _victims.Clear();
        _age = 0f;
        _living = true;
        Active = true;
        foreach (var effect in _effects)
            effect.Play();
    }

    protected override void Update()
    {
        if (!_living)
            return;
        // Without a caster nobody is burned, but the list is still emptied below.
        if (_caster != null)
            foreach (var victim in _victims)
                if (victim.isEnabled)
                    victim.Burn(_damagePerSecond, _duration, _caster);
        _victims.Clear();
        // Remembering the state before the age advances makes the stop happen once, in the frame
        // that crosses the life time. With a life of 3 seconds, effects and trigger stop at 3 and
        // the object goes off at 5.
        var wasBurning = _age < _lifeTime;
        _age += Time.deltaTime;
        if (wasBurning && _age >= _lifeTime)
        {
            foreach (var effect in _effects)
                effect.Stop();
            if (_trigger != null)
                _trigger.enabled = false;
        }
        if (_age >= _lifeTime + DyingTime)
        {
            _living = false;
            Active = false;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!_living || _age >= _lifeTime)
            return;
        var body = other.attachedRigidbody;
        if (body == null || EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity entity)
            return;
        // The caster is spared, and an entity touching with several colliders is listed once.
        if (entity == _caster || _victims.Contains(entity))
            return;
        _victims.Add(entity);
    }

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);
}
