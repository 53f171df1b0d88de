using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>
/// The sticky bomb: inert on its mount, live once released; it sticks to the first other car it touches and, when
/// it goes off, leaves a blast that hurts every car around it but its own.
/// </summary>
public class VelcroBombController : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ETypePoolElement detonationExplosion)
    {
        this.detonationExplosion = detonationExplosion;
    }

    public ETypePoolElement detonationExplosion = ETypePoolElement.VelcroBombBoom;
    public SceneObject? _particles;
    public SceneObject? _trail;
    public Rigidbody? _rigidbody;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? trail, Rigidbody? rigidbody)
    {
        _trail = trail;
        _rigidbody = rigidbody;
    }

    public System.Numerics.Vector3 _startScale = new(0.4f, 0.4f, 0.4f);

    private bool _init = true;

    public int Damage { get; set; }
    public float Radius { get; set; }
    public GameEntity? Caster { get; set; }

    /// <summary>Stuck to a car.</summary>
    public bool IsCollied { get; private set; }

    public System.Numerics.Vector3 StartScale => _startScale;

    /// <summary>The game the blast is requested in; the shared one unless set.</summary>
    public GameContext? Game { get; set; }

    public void Init()
    {
        _init = false;
        Caster = null;
        _particles?.SetActive(true);
        _trail?.SetActive(true);
        if (_rigidbody != null)
        {
            _rigidbody.isKinematic = false;
            _rigidbody.interpolation = RigidbodyInterpolation.Interpolate;
            _rigidbody.detectCollisions = true;
        }
        IsCollied = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_init || other.attachedRigidbody is not { } body)
            return;
        if (EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity car)
            return;
        if (car.isDead || car.isDisabled || !car.hasGameObj || car == Caster)
            return;
        _init = true;
        IsCollied = true;
        if (_rigidbody != null)
        {
            _rigidbody.detectCollisions = false;
            _rigidbody.isKinematic = true;
            _rigidbody.interpolation = RigidbodyInterpolation.None;
        }
        var target = car.gameObj.goTransform!;
        transform.SetParent(target, true);
        // The wide catch sphere touches a car from up to its radius away; the bomb itself lands on the body.
        var offset = transform.position - target.position;
        if (offset.Length() > StuckReach)
            transform.position = target.position + Vector3.Normalize(offset) * StuckReach;
    }

    /// <summary>How far from its car's middle a stuck bomb sits, metres: on the roof or a flank.</summary>
    public const float StuckReach = 1.2f;

    public void DisableBomb()
    {
        gameObject.SetActive(false);
        if (EntityLinkRegistry.FindLink(gameObject) is { entity: GameEntity scaling } link)
        {
            link.Unlink();
            if (scaling.isEnabled)
                scaling.Destroy();
        }
        _particles?.SetActive(false);
        _trail?.SetActive(false);
        if (_rigidbody != null)
        {
            _rigidbody.isKinematic = true;
            _rigidbody.interpolation = RigidbodyInterpolation.None;
        }
        transform.localScale = _startScale;
        transform.SetParent(null, true);
    }

    public void Detonate()
    {
        var at = transform.position;
        DisableBomb();
        Quillo.Features.Driving.PoolEffects.TrySpawn(detonationExplosion, at, out _);
        var blast = (Game ?? QuilloGame.Of(this).Contexts.game).CreateEntity();
        blast.AddRadiusExplosion(at, Radius, Damage, Caster);
    }
}
