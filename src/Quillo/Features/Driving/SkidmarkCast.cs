using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;
using System.Numerics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;

namespace Quillo.Features.Driving;

/// <summary>
/// On a wheel: while it slides sideways over the ground it lays a strip of tyre marks and kicks up dust matched to
/// the car's speed.
/// </summary>
public sealed class SkidmarkCast : Behaviour, IVelocityListener
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ZarvWheelComponent? wheel)
    {
        this.wheel = wheel;
    }

    public const float SKID_FX_SPEED = 0.5f;
    public const float MAX_SKID_INTENSITY = 5f;

    public ETypePoolElement eTypePoolElement = ETypePoolElement.WheelSandDust;
    public ZarvWheelComponent? wheel;
    private int lastSkid = -1;
    private float _parcentSpeed;
    private Vector3 lastPosition;
    private Vector3 _previousStep;
    private bool _hasPreviousStep;
    private float timer;
    private WheelDustController? _wheelParticle;
    private VehicleController? _vehicleController;
    private int _groundLayer = -1;
    private Collider? _dustGround;
    private Color _dustColour = Palette.DesertGround;

    public int LastSkid => lastSkid;

    protected override void Start()
    {
        wheel ??= GetComponent<ZarvWheelComponent>();
        lastPosition = Vector3.Zero;
        _vehicleController = GetComponentInParent<VehicleController>();
        _groundLayer = LayerMask.NameToLayer("Ground");
        // The scene's marks are made with its cars, not in the middle of a race on the first slide.
        _ = Skidmarks.Instance;
        if (_vehicleController != null && EntityLinkRegistry.FindEntity(_vehicleController.gameObject) is GameEntity car)
            car.AddVelocityListener(this);
    }

    public void OnVelocity(GameEntity entity, float value, float prevVelocity)
    {
        var max = _vehicleController?.maxVelConst ?? 0f;
        _parcentSpeed = max > 0f ? value / max * 100f : 0f;
    }

    protected override void FixedUpdate()
    {
        var collider = wheel?.WheelCollider;
        if (collider != null && collider.isGrounded && collider.contactColliderHit is { } ground &&
            ground.gameObject.layer == _groundLayer)
        {
            var step = Time.fixedDeltaTime;
            // The wheel's sideways speed over this step: a car driving straight along any axis lays none.
            var moved = _hasPreviousStep ? transform.position - _previousStep : Vector3.Zero;
            _previousStep = transform.position;
            _hasPreviousStep = true;
            var s = MathF.Abs(Vector3.Dot(moved, transform.right) / step);
            if (s >= SKID_FX_SPEED)
            {
                var body = collider.rigidbody;
                var point = collider.worldHitPos + (body?.velocity ?? Vector3.Zero) * step;
                lastSkid = Skidmarks.Instance.AddSkidMark(point, collider.contactNormal, MathF.Min(s / MAX_SKID_INTENSITY, 1f), lastSkid);
                lastPosition = transform.position;
                if (!ReferenceEquals(ground, _dustGround))
                {
                    _dustGround = ground;
                    _dustColour = GroundDust.Of(ground);
                }
                SetParticle(collider.worldHitPos, transform.rotation);
                return;
            }
            lastSkid = -1;
            StopDust();
            return;
        }
        lastSkid = -1;
        _hasPreviousStep = false;
        StopDust();
    }

    // The wheel's dust stops with the slide; what is already in the air fades out.
    private void StopDust()
    {
        if (_wheelParticle != null && IsAlive(_wheelParticle))
            _wheelParticle.StopEmitting();
    }

    protected override void Update() => timer -= Time.deltaTime;

    protected override void OnDisable()
    {
        if (_wheelParticle != null && IsAlive(_wheelParticle))
            _wheelParticle.gameObject.SetActive(false);
    }

    public void SetParticle(Vector3 position, Quaternion rotation)
    {
        if (timer <= 0f)
        {
            // A wheel keeps its own dust while it is out; only a wheel without one takes one from the pool, so the
            // pool holds one per wheel and never grows in the middle of a race.
            if (_wheelParticle == null || !IsAlive(_wheelParticle) || !_wheelParticle.gameObject.activeSelf)
                _wheelParticle = PoolEffects.TrySpawn(eTypePoolElement, position, out var element)
                    ? PoolEffects.First<WheelDustController>(element)
                    : null;
            // The dust takes the colour of the ground it comes off (one pooled dust serves every level).
            _wheelParticle?.Tint(_dustColour);
        }
        if (_wheelParticle == null)
            return;
        timer = _wheelParticle.GetCurrectPatricle?.duration ?? 0f;
        _wheelParticle.ChangePositionRotationAndSpeed(position, rotation, _parcentSpeed);
    }
}
