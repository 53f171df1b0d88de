/*
 * Handles the spike's height and its contacts; its travel across the ground is not driven here.
 * Init must run once the spike stands at its starting point, because it measures the height that
 * LateUpdate then keeps. OnTriggerEnter records a car in the hit list, which both stops a second
 * hit and tells OnDisable whose slowdown to lift.
 */
using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Features.Hazards;

/// <summary>
/// The gliding spike: it keeps its height over the ground, hits every car it passes once, and holds the cars it hit
/// slowed for as long as it is out. Reaching its target ends it.
/// </summary>
public sealed class SpikeController : Behaviour
{
    public const float GroundProbe = 100f;

    public Contexts? contexts;

    private SphereCollider? _col;
    private float _radius;
    private float _damagePerSecond = 30f;
    private float _carSlowMo = 1f;
    private int _enemy;
    private int _ground;
    private readonly List<GameEntity> _entitiesOnTrigger = new(EntityBuffers.Capacity);
    private GameEntity? _casterEntity;
    private GameEntity? _targetEntity;
    private float _startheight;

    /// <summary>
    /// The car whose contact is ignored. Init does not set it: the caster given there is the one
    /// credited with the damage.
    /// </summary>
    public GameEntity? Caster { get; set; }

    public float Radius
    {
        get => _radius;
        set
        {
            // Set this after Awake, which replaces an earlier value with the collider's own
            // radius.
            _radius = value;
            if (_col != null)
                _col.radius = value;
        }
    }

    /// <summary>Dealt once to each car hit.</summary>
    public float Damage { get => _damagePerSecond; set => _damagePerSecond = value; }

    public float CarSlowmo { get => _carSlowMo; set => _carSlowMo = value; }

    public IReadOnlyList<GameEntity> Hit => _entitiesOnTrigger;

    protected override void Awake()
    {
        _col = gameObject.GetComponent<SphereCollider>();
        if (_col != null)
        {
            _col.isTrigger = true;
            _radius = _col.radius;
        }
        _enemy = LayerMask.GetMask("Enemy", "Player");
        _ground = LayerMask.GetMask("Ground");
    }

    public void Init(GameEntity caster, GameEntity? target)
    {
        _casterEntity = caster;
        _targetEntity = target;
        // Clearing also forgets whom to release, so an earlier run must be disabled before Init is
        // called again.
        _entitiesOnTrigger.Clear();
        // Back to the default for a new run, so a caller sets CarSlowmo after Init, not before.
        _carSlowMo = 1f;
        _startheight = Physics.Raycast(transform.position, Vector3Ext.Down, out var hit, GroundProbe, _ground)
            ? hit.distance
            : 0f;
    }

    protected override void LateUpdate()
    {
        var position = transform.position;
        // The ray starts 2 above the spike, so it still finds ground that has risen up to that
        // much over it. With a start height of 0.5 and ground at 3, the spike goes to 3.5; with no
        // ground found it keeps its height.
        if (Physics.Raycast(position + new Vector3(0f, 2f, 1f), Vector3Ext.Down, out var hit, GroundProbe, _ground))
            transform.position = new Vector3(position.X, hit.point.Y + _startheight, position.Z);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null || (_enemy & (1 << body.gameObject.layer)) == 0)
            return;
        if (EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity car || _entitiesOnTrigger.Contains(car) || car == Caster)
            return;
        _entitiesOnTrigger.Add(car);
        HazardDamage.Deal(contexts, this, car, _damagePerSecond, ETypeDamage.Ram, _casterEntity);
        car.ReplaceCarSlowmo(_carSlowMo);
        if (car.hasUltimatePostEffects)
            car.ultimatePostEffects.controller?.ActivatePostEffects(ETypeUltimate.Spike);
        var at = car.hasGameObj && car.gameObj.goTransform != null ? car.gameObj.goTransform.position : body.position;
        if (PoolEffects.TrySpawn(ETypePoolElement.CarC3UltimateBoom, at, out var boom) && car.hasVehicle && car.hasGameObj
            && car.gameObj.goTransform is { } follow)
        {
            var follower = HazardDamage.Of(contexts, this).game.CreateEntity();
            follower.AddGameObj(boom.Go, boom.Go.transform);
            follower.AddObjectFollow(follow, Vector3.Zero);
        }
        // Hitting the target moves the caster's spike time to its full length; the spike is not
        // switched off here.
        if (car == _targetEntity && _casterEntity is { hasGolographicSpike: true } caster)
            caster.golographicSpike.currectTime = caster.golographicSpike.needTime;
    }

    protected override void OnDisable()
    {
        foreach (var car in _entitiesOnTrigger)
        {
            // A car may have been destroyed or have lost its slowdown since the hit, so both are
            // checked first.
            if (car.isEnabled && car.hasCarSlowmo)
                car.RemoveCarSlowmo();
        }
    }

    /// <summary>Sends <paramref name="dmg"/> as a ram from the spike's caster.</summary>
    public void SetDamage(GameEntity entity, float dmg) => HazardDamage.Deal(contexts, this, entity, dmg, ETypeDamage.Ram, _casterEntity);
}
