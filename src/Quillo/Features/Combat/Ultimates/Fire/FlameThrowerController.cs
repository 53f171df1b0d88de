/*
 * Drives a car's flame thrower: its visible flames, a second set that starts after a delay, and
 * the trigger boxes that find targets. Start registers the controller on the car's entity, through
 * which the flame thrower system sets damage and burning time and then calls Activate or
 * Deactivate. While active, contacts fill a target list that Update burns and empties each frame.
 */
using Quillo.Ecs;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>
/// The flame thrower on a car: while it runs, a cone of trigger boxes keeps every other car inside it burning,
/// renewed each frame, so a car burns its full time after it leaves the cone.
/// </summary>
public class FlameThrowerController : Behaviour
{
    public List<ParticleSystem> _flames = new();
    public float _delay;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float delay)
    {
        _delay = delay;
    }

    public List<ParticleSystem> _delayedFlames = new();
    public List<BoxCollider> _triggers = new();

    private GameEntity? _owner;
    private readonly List<GameEntity> _targets = new(EntityBuffers.Capacity);
    private bool _isActive;
    /// <summary>
    /// Below zero means no delayed start is pending; zero or more is the time waited so far.
    /// </summary>
    private float _delayTimer = -1f;

    public float DamagePerSecond { get; set; }

    public float BurningTime { get; set; }

    public bool IsActive => _isActive;

    protected override void Start()
    {
        var car = GetComponentInParent<VehicleController>();
        // Without a car entity above it, the controller is not registered and has no owner to burn
        // in the name of.
        if (car == null || EntityLinkRegistry.FindEntity(car.gameObject) is not GameEntity entity)
            return;
        _owner = entity;
        entity.ReplaceFlameThrowerController(this);
    }

    public void Activate()
    {
        foreach (var box in _triggers)
            box.enabled = true;
        SetEmission(_flames, true);
        _delayTimer = 0f;
        _isActive = true;
    }

    public void Deactivate()
    {
        // Cancels a pending delayed start, so the second flames cannot come on after the thrower
        // has stopped.
        _delayTimer = -1f;
        SetEmission(_flames, false);
        SetEmission(_delayedFlames, false);
        foreach (var box in _triggers)
            box.enabled = false;
        _isActive = false;
    }

    private static void SetEmission(List<ParticleSystem> systems, bool on)
    {
        foreach (var system in systems)
        {
            // Only emission is switched, so particles already in the air can finish; a system that
            // is not playing must also be started.
            system.emissionEnabled = on;
            if (on && !system.isPlaying)
                system.Play();
        }
    }

    protected override void Update()
    {
        if (_delayTimer >= 0f)
        {
            _delayTimer += Time.deltaTime;
            // The wait is checked only here, so even a delay of 0 starts these flames at the next
            // Update, not inside Activate.
            if (_delayTimer >= _delay)
            {
                _delayTimer = -1f;
                SetEmission(_delayedFlames, true);
            }
        }
        if (!_isActive)
            return;
        if (_owner != null)
            foreach (var target in _targets)
                if (target.isEnabled)
                    target.Burn(DamagePerSecond, BurningTime, _owner);
        // Emptied after burning, so a car outside the boxes is not renewed and its burn runs down.
        _targets.Clear();
    }

    protected override void OnTriggerStay(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null || EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity car)
            return;
        // Only other vehicles count, each listed once however many boxes or colliders touch.
        if (car == _owner || !car.hasVehicle || _targets.Contains(car))
            return;
        _targets.Add(car);
    }

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);
}
