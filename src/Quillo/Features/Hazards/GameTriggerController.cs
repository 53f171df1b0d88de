using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Shared.Rules.Culling;

namespace Quillo.Features.Hazards;

/// <summary>
/// Fires a bound action: each time the player comes within range, or, set to fire by contact, once in its life when
/// something touches it.
/// </summary>
public sealed class GameTriggerController : Behaviour, IActivable
{
    public Contexts? contexts;
    public string[] _collideWithTags = { "Player", "Enemy" };
    /// <summary>What the trigger sets off.</summary>
    private Action? _action;
    private bool _byCollider;
    /// <summary>With <see cref="_byCollider"/>: fire on solid contacts with tagged cars instead of trigger entries.</summary>
    /// <summary>Hands the trigger what it fires and whether solid contacts with tagged cars fire it rather than trigger entries.</summary>
    public void Setup(Action action, bool byCollider)
    {
        _action = action ?? throw new ArgumentNullException(nameof(action));
        _byCollider = byCollider;
    }

    public bool _byPhys;
    public float distance;

    private bool _active;

    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            if (value)
                _action?.Invoke();
        }
    }

    protected override void Start()
    {
        if (!_byCollider)
            HazardDamage.Of(contexts, this).temporary.CreateEntity()
                .AddDistanceActivator(transform.position, MathF.Abs(distance), this, false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_byPhys)
            CollissionActive(other.gameObject);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!_byPhys || collision.rigidbody is not { } body)
            return;
        foreach (var tag in _collideWithTags)
        {
            if (body.gameObject.CompareTag(tag))
            {
                CollissionActive(body.gameObject);
                return;
            }
        }
    }

    /// <summary>What a wheel touching the trigger reports: the same as a contact.</summary>
    public void OnWheelEnter(SceneObject wheel) => CollissionActive(wheel);

    public void CollissionActive(SceneObject? other)
    {
        if (!_byCollider || _active)
            return;
        _active = true;
        _action?.Invoke();
    }
}
