/*
 * Turns a wheel's pose, torques and ground contact into forces on a rigid body, one step per call
 * to UpdateWheel. Each step poses the wheel, looks for contact, then runs calcSpring and
 * integrateForces, or integrateUngroundedTorques and a reset when there is no contact. The order
 * matters: the probe sets compression, point and normal, the spring turns compression into load,
 * and the friction code scales grip by that load. The steps pass most results through private
 * fields, which the read-only properties report afterwards. Without a rigidbody set, UpdateWheel
 * does nothing.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// One wheel's physics: a probe down the wheel's up axis finds the ground, a spring and damper push the car body
/// up, the wheel spins by motor and brake torque, and tyre forces from the slip curves push the body along the
/// contact plane. Everything ends up as one force at the contact point per step. Driven by
/// <see cref="ZarvWheelComponent"/> through <see cref="UpdateWheel"/>.
/// </summary>
public sealed class ZarvWheelCollider : Behaviour
{
    /// <summary>Every layer but 1, 4, 5, 11, 12, 13 and 19 (the car bodies, triggers and effects).</summary>
    public const int DefaultRaycastMask = -538675;

    /// <summary>
    /// Turns radians per second into revolutions per minute, 60 / (2 * pi): 10 rad/s is about 95.5
    /// rpm.
    /// </summary>
    private const float Rpm = 9.549296f;
    private const float CapsuleRadius = 0.15f;

    private SceneObject? _wheel;
    private Transform? _wheelTransform;
    private Rigidbody? _rigidBody;

    private float _wheelMass = 1f;
    private float _wheelRadius = 0.5f;
    private float _suspensionLength = 1f;
    private float _suspensionSpring = 10f;
    private float _suspensionSpringExp;
    private float _suspensionDamper = 2f;
    private float _suspensionForceOffset;
    private float _currentFwdFrictionCoef = 1f;
    private float _currentSideFrictionCoef = 1f;
    private float _currentSurfaceFrictionCoef = 1f;
    private float _rollingResistanceCoefficient = 0.005f;
    private float _rotationalResistanceCoefficient;
    private float _currentSteeringAngle;
    private float _currentMotorTorque;
    private float _currentBrakeTorque;
    /// <summary>
    /// UpdateInertia keeps this and its inverse in step with mass and radius. The start values fit
    /// the default mass 1 and radius 0.5: 0.5 * 1 * 0.25 = 0.125, inverse 8.
    /// </summary>
    private float _currentMomentOfInertia = 0.125f;
    private float _inertiaInverse = 8f;
    private float _radiusInverse = 2f;
    private float _massInverse = 1f;
    private int _currentRaycastMask = DefaultRaycastMask;
    private ZarvWheelFrictionType _currentFrictionModel;
    private ZarvWheelSweepType _currentSweepType;
    private ZarvWheelFrictionCurve _fwdFrictionCurve = new(0.06f, 1.2f, 0.065f, 1.25f, 0.7f);
    private ZarvWheelFrictionCurve _sideFrictionCurve = new(0.03f, 1f, 0.04f, 1.05f, 0.7f);
    private bool _automaticUpdates;
    private bool _suspensionNormalForce;
    private Vector3 _gravity = new(0f, -9.81f, 0f);
    private Vector3 _gNorm = new(0f, -1f, 0f);
    private Action<Vector3>? _onImpactCallback;
    private Action? _preUpdateCallback;
    private Action? _postUpdateCallback;
    private float _extSpringForce;
    private Vector3 _extHitPoint;
    private Vector3 _extHitNorm = Vector3.UnitY;
    private bool _useExtHitPoint;

    private bool _grounded;
    /// <summary>
    /// Whether the last ray hit may be reused. A miss or a used-up cache clears it, and a new ray
    /// hit sets it.
    /// </summary>
    private bool _lastHits = true;
    private float _prevFLong;
    private float _prevFLat;
    private float _prevFSpring;
    private float _currentSuspensionCompression;
    private float _prevSuspensionCompression;
    private float _currentAngularVelocity;
    private float _vSpring;
    private float _fDamp;
    /// <summary>
    /// Forward and right directions lying in the contact plane; _wheelForward and _wheelRight
    /// instead follow the steered wheel, whatever the ground's tilt.
    /// </summary>
    private Vector3 _wF;
    private Vector3 _wR;
    private Vector3 _wheelUp;
    private Vector3 _wheelForward;
    private Vector3 _wheelRight;
    private Vector3 _localVelocity;
    /// <summary>
    /// Uses the same axes as _localVelocity: x lateral, y spring load, z longitudinal.
    /// </summary>
    private Vector3 _localForce;
    private float _vWheel;
    private float _vWheelDelta;
    private float _sLong;
    private float _sLat;
    private Vector3 _hitPoint;
    private Vector3 _hitNormal;
    private Collider? _hitCollider;
    private RaycastHit _rhit;
    private int _countUseCache;

    public Rigidbody? rigidbody { get => _rigidBody; set => _rigidBody = value; }
    public float spring { get => _suspensionSpring; set => _suspensionSpring = value; }
    public float springCurve { get => _suspensionSpringExp; set => _suspensionSpringExp = value; }
    public float damper { get => _suspensionDamper; set => _suspensionDamper = value; }
    public float length { get => _suspensionLength; set => _suspensionLength = value; }

    /// <summary>
    /// The floor of 0.0001 keeps the inverse mass and the inverse inertia finite when zero or a
    /// negative mass is given.
    /// </summary>
    public float mass
    {
        get => _wheelMass;
        set
        {
            _wheelMass = MathF.Max(value, 0.0001f);
            _massInverse = 1f / _wheelMass;
            UpdateInertia();
        }
    }

    public float radius
    {
        get => _wheelRadius;
        set
        {
            _wheelRadius = MathF.Max(value, 0.0001f);
            _radiusInverse = 1f / _wheelRadius;
            UpdateInertia();
        }
    }

    public float forceApplicationOffset
    {
        get => _suspensionForceOffset;
        set => _suspensionForceOffset = Mathf.Clamp01(value);
    }

    /// <summary>
    /// Null is ignored and the old curve kept, because the friction code reads both curves without
    /// a null check.
    /// </summary>
    public ZarvWheelFrictionCurve forwardFrictionCurve
    {
        get => _fwdFrictionCurve;
        set { if (value != null) _fwdFrictionCurve = value; }
    }

    public ZarvWheelFrictionCurve sidewaysFrictionCurve
    {
        get => _sideFrictionCurve;
        set { if (value != null) _sideFrictionCurve = value; }
    }

    public float forwardFrictionCoefficient { get => _currentFwdFrictionCoef; set => _currentFwdFrictionCoef = value; }
    public float sideFrictionCoefficient { get => _currentSideFrictionCoef; set => _currentSideFrictionCoef = value; }
    public float surfaceFrictionCoefficient { get => _currentSurfaceFrictionCoef; set => _currentSurfaceFrictionCoef = value; }
    public float rollingResistance { get => _rollingResistanceCoefficient; set => _rollingResistanceCoefficient = value; }
    public float rotationalResistance { get => _rotationalResistanceCoefficient; set => _rotationalResistanceCoefficient = value; }
    public float brakeTorque { get => _currentBrakeTorque; set => _currentBrakeTorque = MathF.Abs(value); }
    public float motorTorque { get => _currentMotorTorque; set => _currentMotorTorque = value; }
    public float steeringAngle { get => _currentSteeringAngle; set => _currentSteeringAngle = value; }

    /// <summary>
    /// Only the direction is used, by calcAG for holding on slopes; setting this does not change
    /// the gravity that pulls on the body.
    /// </summary>
    public Vector3 gravityVector
    {
        get => _gravity;
        set
        {
            _gravity = value;
            _gNorm = value.Normalized();
        }
    }

    public ZarvWheelSweepType sweepType { get => _currentSweepType; set => _currentSweepType = value; }
    public ZarvWheelFrictionType frictionModel { get => _currentFrictionModel; set => _currentFrictionModel = value; }
    public bool autoUpdateEnabled { get => _automaticUpdates; set => _automaticUpdates = value; }
    public bool useSuspensionNormal { get => _suspensionNormalForce; set => _suspensionNormalForce = value; }
    public int raycastMask { get => _currentRaycastMask; set => _currentRaycastMask = value; }
    /// <summary>
    /// Extra load that raises tyre grip and the reported springForce. The wheel does not push the
    /// body up with it.
    /// </summary>
    public float externalSpringForce { get => _extSpringForce; set => _extSpringForce = value; }
    public bool useExternalHit { get => _useExtHitPoint; set => _useExtHitPoint = value; }
    public Vector3 externalHitPoint { get => _extHitPoint; set => _extHitPoint = value; }
    public Vector3 externalHitNormal { get => _extHitNorm; set => _extHitNorm = value; }

    /// <summary>Lateral grip multiplier, written by the stabiliser every step.</summary>
    public float TurnCoeficient { get; set; } = 1f;

    /// <summary>Extra downward push as a share of the body's weight per unit of gravity.</summary>
    public float Antiroll { get; set; }

    public ZarvWheelComponent.WheelType TypeWheel { get; set; }

    public bool isGrounded => _grounded;

    public float rpm
    {
        get => _currentAngularVelocity * Rpm;
        set => _currentAngularVelocity = value / Rpm;
    }

    /// <summary>Radians per second.</summary>
    public float angularVelocity { get => _currentAngularVelocity; set => _currentAngularVelocity = value; }
    public float linearVelocity => _currentAngularVelocity * _wheelRadius;
    public float compressionDistance => _currentSuspensionCompression;
    /// <summary>
    /// Degrees turned in this frame: one revolution per minute is 360 / 60 = 6 degrees per second.
    /// </summary>
    public float perFrameRotation => rpm * 6f * Time.deltaTime;
    public float momentOfInertia => _currentMomentOfInertia;
    public float springForce => _localForce.Y + _extSpringForce;
    public float dampForce => _fDamp;
    public float longitudinalForce => _localForce.Z;
    public float lateralForce => _localForce.X;
    public float longitudinalSlip => _sLong;
    public float lateralSlip => _sLat;

    /// <summary>Contact velocity: x lateral, y along the normal, z longitudinal.</summary>
    public Vector3 wheelLocalVelocity => _localVelocity;
    public Collider? contactColliderHit => _hitCollider;
    public Vector3 contactNormal => _hitNormal;
    public Vector3 contactPoint => _hitPoint;
    public RaycastHit RaycastHit => _rhit;

    /// <summary>
    /// Worked out from the displayed transform rather than the probe, so it stays usable in the
    /// air: compression is then 0 and the point is the bottom of the fully extended wheel.
    /// contactPoint is zero in that state.
    /// </summary>
    public Vector3 worldHitPos
    {
        get
        {
            var t = WheelTransform;
            return t.position - t.up * (_suspensionLength - _currentSuspensionCompression + _wheelRadius);
        }
    }

    public Action? preUpdateCallback => _preUpdateCallback;
    public Action? postUpdateCallback => _postUpdateCallback;
    public float inverseMass => _massInverse;
    public float previousSpringForce => _prevFSpring;
    public Vector3 wheelRight => _wheelRight;

    public void setImpactCallback(Action<Vector3>? callback) => _onImpactCallback = callback;
    public void setPreUpdateCallback(Action? callback) => _preUpdateCallback = callback;
    public void setPostUpdateCallback(Action? callback) => _postUpdateCallback = callback;

    private Transform WheelTransform => _wheelTransform ?? transform;

    /// <summary>One physics step of the wheel. With <paramref name="useCache"/> a grounded wheel may reuse its last probe.</summary>
    public void UpdateWheel(bool useCache)
    {
        if (_rigidBody == null)
            return;
        if (_wheel == null)
        {
            _wheel = gameObject;
            _wheelTransform = transform;
        }

        var (position, rotation) = BodyPose(_wheelTransform!, _rigidBody);
        _wheelUp = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        // Steering is added here about the wheel's up axis, on top of any turn the transform
        // already has. Turning the transform by the same angle as well would steer twice.
        _wheelForward = _currentSteeringAngle != 0f
            ? Vector3.Transform(forward, QuaternionExt.AngleAxis(_currentSteeringAngle, _wheelUp))
            : forward;
        _wheelRight = Vector3.Cross(_wheelUp, _wheelForward);
        // Last step's values must be saved before the probe overwrites the compression and the
        // grounded flag; calcSpring needs the old compression and the impact callback needs the
        // old flag.
        _prevSuspensionCompression = _currentSuspensionCompression;
        _prevFSpring = _localForce.Y;
        var wasGrounded = _grounded;

        if (CheckSuspensionContact(useCache, position))
        {
            // Takes the part of forward along the normal away, so drive and brake forces run along
            // the ground. The cross product with the normal then gives the matching sideways
            // direction.
            _wF = (_wheelForward - _hitNormal * Vector3.Dot(_wheelForward, _hitNormal)).Normalized();
            _wR = Vector3.Cross(_hitNormal, _wF);

            // Slip is measured against the surface, so on a moving body that body's velocity at
            // the contact is subtracted; a car resting on a moving platform then sees no slip.
            var v = _rigidBody.GetPointVelocity(_hitPoint);
            var other = _hitCollider?.attachedRigidbody;
            if (other != null)
                v -= other.GetPointVelocity(_hitPoint);
            _localVelocity = new Vector3(Vector3.Dot(v, _wR), Vector3.Dot(v, _hitNormal), Vector3.Dot(v, _wF));

            calcSpring();
            integrateForces(other);
            // Fires only on the step that goes from air to ground, after that step's forces have
            // been applied.
            if (!wasGrounded)
                _onImpactCallback?.Invoke(_localVelocity);
        }
        else
        {
            // Zeroing the compression here makes the next landing start from an extended spring,
            // so the damper sees the whole compression of the first contact as one step's
            // movement.
            integrateUngroundedTorques();
            _grounded = false;
            _currentSuspensionCompression = 0f;
            _prevSuspensionCompression = 0f;
            _prevFSpring = 0f;
            _vSpring = 0f;
            _fDamp = 0f;
            _localForce = Vector3.Zero;
            _hitNormal = Vector3.Zero;
            _hitPoint = Vector3.Zero;
            _localVelocity = Vector3.Zero;
            _hitCollider = null;
        }
    }

    /// <summary>
    /// The wheel's pose carried on its body's pose. Between fixed steps an interpolated body's transforms show the
    /// smoothed pose; the wheel's place relative to the body is the same in both, so the probe is right either way.
    /// </summary>
    private static (Vector3 Position, Quaternion Rotation) BodyPose(Transform wheel, Rigidbody body)
    {
        var root = body.transform;
        // The inverse of the displayed body rotation. It takes the wheel's offset and rotation
        // into the body's own frame, and the physics pose then carries them back out to the world.
        var shown = Quaternion.Inverse(root.rotation);
        var bodyRotation = body.rotation;
        var local = Vector3.Transform(wheel.position - root.position, shown);
        return (body.position + Vector3.Transform(local, bodyRotation), bodyRotation * (shown * wheel.rotation));
    }

    private bool CheckSuspensionContact(bool useCache, Vector3 position)
    {
        // The outside hit point replaces the probe and always counts as ground. No range is
        // checked: a point farther off than length plus radius gives a negative compression.
        if (_useExtHitPoint)
        {
            _currentSuspensionCompression = _suspensionLength + _wheelRadius - Vector3.Distance(position, _extHitPoint);
            _hitNormal = _extHitNorm;
            _hitPoint = _extHitPoint;
            _hitCollider = null;
            _grounded = true;
            return true;
        }
        // The sphere type casts the thick probe only when the thin ray misses, for example over a
        // narrow gap. The ray's miss has cleared _lastHits by then, so a sphere hit is never
        // reused as a cached ray hit.
        return _currentSweepType switch
        {
            ZarvWheelSweepType.CAPSULE => suspensionSweepCapsuleCast(position),
            ZarvWheelSweepType.SPHERE => suspensionSweepRaycast(useCache, position) || suspensionSweepSpherecast(position),
            _ => suspensionSweepRaycast(useCache, position),
        };
    }

    private bool suspensionSweepRaycast(bool useCache, Vector3 position)
    {
        // Starting from a count of 0, one ray hit serves three more cached steps: two raise the
        // count to 2, the third clears _lastHits, and the next call casts again. While cached, the
        // contact point and compression stand still, so the damper force is zero.
        if (useCache && _lastHits && _grounded)
        {
            TakeHit(_rhit);
            if (_countUseCache >= 2)
            {
                _lastHits = false;
                _countUseCache = 0;
            }
            else
            {
                _countUseCache++;
            }
            return true;
        }

        if (!Physics.Raycast(position, -_wheelUp, out var hit, _suspensionLength + _wheelRadius, _currentRaycastMask,
                QueryTriggerInteraction.Ignore))
        {
            _grounded = false;
            _lastHits = false;
            return false;
        }
        _rhit = hit;
        _lastHits = true;
        TakeHit(hit);
        return true;
    }

    private bool suspensionSweepSpherecast(Vector3 position)
    {
        // Starting one radius above the hub makes the sphere's travel equal the hub's distance to
        // flat ground, which TakeHit expects. With radius 0.5 and ground 1.2 below the hub, the
        // centre travels 1.7 - 0.5 = 1.2.
        var found = Physics.SphereCast(position + _wheelUp * _wheelRadius, _wheelRadius, -_wheelUp, out var hit,
            _wheelRadius + _suspensionLength, _currentRaycastMask, QueryTriggerInteraction.Ignore);
        _grounded = found;
        if (found)
        {
            _rhit = hit;
            TakeHit(hit);
        }
        return found;
    }

    private bool suspensionSweepCapsuleCast(Vector3 position)
    {
        // Two slanted capsules, one rising to the front rim and one to the back, stand in for the
        // round wheel. Their shared lower end has its lowest point at the hub, so travel again
        // equals hub height on flat ground.
        var r = _wheelRadius;
        var g = r - CapsuleRadius;
        var forward = _wheelForward;
        var end = position + _wheelUp * CapsuleRadius;
        var distance = r + _suspensionLength;
        var frontHit = Physics.CapsuleCast(position + g * forward + r * _wheelUp, end, CapsuleRadius, -_wheelUp,
            out var front, distance, _currentRaycastMask, QueryTriggerInteraction.Ignore);
        var backHit = Physics.CapsuleCast(position - g * forward + r * _wheelUp, end, CapsuleRadius, -_wheelUp,
            out var back, distance, _currentRaycastMask, QueryTriggerInteraction.Ignore);
        _grounded = frontHit || backHit;
        if (!_grounded)
            return false;
        // The shorter travel is the higher obstacle and so the greater compression; on a tie the
        // front hit wins.
        var hit = frontHit && backHit ? (front.distance <= back.distance ? front : back) : frontHit ? front : back;
        _rhit = hit;
        TakeHit(hit);
        return true;
    }

    private void TakeHit(in RaycastHit hit)
    {
        // With length 1, radius 0.5 and a hit at 1.2 the compression is 0.3; a hit at the full
        // reach of 1.5 gives 0.
        _currentSuspensionCompression = _suspensionLength + _wheelRadius - hit.distance;
        _hitNormal = hit.normal;
        _hitCollider = hit.collider;
        _hitPoint = hit.point;
        _grounded = true;
    }

    private void calcSpring()
    {
        var dt = Time.fixedDeltaTime;
        // Positive while the spring is being pressed in, so the damper adds to the push then and
        // takes from it on rebound.
        _vSpring = (_currentSuspensionCompression - _prevSuspensionCompression) / dt;
        _fDamp = _vSpring * _suspensionDamper;
        var x = _currentSuspensionCompression;
        // Never below zero, since the ground cannot pull the wheel down. With the defaults,
        // compression 0.3 and closing speed 2.5 give 3 + 5 = 8; at speed -2.5 the sum is -2 and
        // becomes 0.
        _localForce.Y = MathF.Max(0f, _suspensionSpring * x + _suspensionSpring * _suspensionSpringExp * x * x + _fDamp);
    }

    private void integrateForces(Rigidbody? other)
    {
        // Must follow calcSpring, as the load it reads is this step's _localForce.Y.
        calcFrictionStandard();

        // A force that changes sign between steps is cut to a tenth, which calms back-and-forth
        // jitter near rest. After 200, a new -150 becomes -15; that -15 is remembered, so a
        // negative force next step passes in full.
        if ((_localForce.Z < 0f && _prevFLong > 0f) || (_localForce.Z > 0f && _prevFLong < 0f))
            _localForce.Z *= 0.1f;
        if ((_localForce.X < 0f && _prevFLat > 0f) || (_localForce.X > 0f && _prevFLat < 0f))
            _localForce.X *= 0.1f;

        // Pushing along the wheel's up axis leaves out the slope hold of calcAG; only the push
        // along the ground normal gets it.
        var springVector = _suspensionNormalForce
            ? _wheelUp * _localForce.Y
            : _hitNormal * _localForce.Y + calcAG(_hitNormal, _localForce.Y);

        // The offset slides the point of attack from the contact (0) up towards the hub (1). A
        // higher point gives the tyre forces less leverage to roll and pitch the body.
        var point = _hitPoint;
        if (_suspensionForceOffset > 0f)
            point += _wheelUp * ((_suspensionLength - _currentSuspensionCompression + _wheelRadius) * _suspensionForceOffset);

        var body = _rigidBody!;
        // World gravity's Y is negative, so a positive Antiroll gives a downward force: mass 981
        // and Antiroll 1 at -9.81 give -100. That Y must not be zero.
        var down = body.mass * Antiroll / Physics.gravity.Y;
        // TurnCoeficient scales only the force applied here, after the friction circle;
        // lateralForce still reports the unscaled value.
        var total = springVector + _wF * _localForce.Z + _wR * (_localForce.X * TurnCoeficient) + new Vector3(0f, down, 0f);
        body.AddForceAtPosition(total, point);
        // The equal and opposite push goes to a movable body under the wheel.
        if (other != null && !other.isKinematic)
            other.AddForceAtPosition(-total, point);

        _prevFLong = _localForce.Z;
        _prevFLat = _localForce.X;
    }

    /// <summary>Holds the car against the slope: the part of the spring push that would slide it down.</summary>
    private Vector3 calcAG(Vector3 n, float springForce)
    {
        var k = Mathf.Clamp01(_currentSideFrictionCoef);
        // The double cross product leaves the part of gravity's direction that lies in the contact
        // plane, pointing downhill. On upright ground d is negative, so the products below point
        // uphill.
        var w = Vector3.Cross(Vector3.Cross(n, _gNorm), n);
        var d = Vector3.Dot(n, _gNorm) * springForce;
        var result = _wR * (d * Vector3.Dot(_wR, w)) * k;
        var speed = MathF.Abs(_localVelocity.Z);
        if (_currentBrakeTorque > 0f && speed < 4f && _currentBrakeTorque > MathF.Abs(_currentMotorTorque))
        {
            // The hold along the travel needs a brake stronger than the motor and fades with
            // speed: full up to 2, half at 3, gone at 4.
            var m = speed <= 2f ? 1f : 1f - 0.5f * (speed - 2f);
            result += _wF * (d * Vector3.Dot(_wF, w)) * Mathf.Clamp01(_currentFwdFrictionCoef) * m;
        }
        return result;
    }

    private void calcFrictionStandard()
    {
        var dt = Time.fixedDeltaTime;
        // Turns a torque into this step's change of spin. With a step of 0.02 and inverse inertia
        // 8 it is 0.16, so a motor torque of 10 adds 1.6 rad/s.
        var q = dt * _inertiaInverse;
        var w = _currentAngularVelocity;

        w += q * _currentMotorTorque;
        // Taken after the motor but before the resistances; the brake is measured against this
        // speed.
        var a = MathF.Abs(w);

        if (w != 0f)
            w = TowardsZero(w, MathF.Min(q * _localForce.Y * _rollingResistanceCoefficient * _wheelRadius, MathF.Abs(w)));
        if (w != 0f)
            w -= q * w * _rotationalResistanceCoefficient * _radiusInverse;

        var c = q * _currentBrakeTorque;
        var absorbed = MathF.Min(a, c);
        w = TowardsZero(w, absorbed);
        // Braking beyond what stopping the wheel took. With a speed of 10 and a brake worth 25, 15
        // is left, more than the speed, so the wheel counts as locked below; a brake worth 15
        // leaves 5 and it does not.
        var brakeLeft = c - absorbed;

        _vWheel = _wheelRadius * w;
        var vLong = _localVelocity.Z;
        var vLat = _localVelocity.X;
        _sLong = calcLongSlip(vLong, _vWheel);
        _sLat = calcLatSlip(vLong, vLat);
        _vWheelDelta = _vWheel - vLong;

        var n = _localForce.Y + _extSpringForce;

        var lateral = n * _currentSurfaceFrictionCoef * _sideFrictionCurve.evaluate(_sLat) * _currentSideFrictionCoef;
        // Caps the side force by sideways speed so that it fades out near rest instead of pushing
        // the car to and fro: load 3000 at speed 0.05 allows at most 150.
        lateral = MathF.Min(lateral, n * MathF.Abs(vLat));
        _localForce.X = vLat > 0f ? -lateral : lateral;

        var limit = n * _currentSurfaceFrictionCoef * _fwdFrictionCurve.evaluate(_sLong) * _currentFwdFrictionCoef;
        // The force that would match rim speed to ground speed within this step. For a difference
        // of 1, radius 0.5, inertia 0.125 and step 0.02 it is 25. Using no more than this keeps
        // the tyre from overshooting.
        var needed = _radiusInverse * MathF.Abs(_vWheelDelta * _radiusInverse * _currentMomentOfInertia) / dt;
        var sign = _vWheelDelta >= 0f ? 1f : -1f;
        var used = MathF.Min(needed, limit);
        _localForce.Z = used * sign;
        // The ground's reaction on the wheel: a wheel faster than the ground drives the body
        // forward and is slowed, a slower one is spun up.
        w -= q * sign * _wheelRadius * used;

        if (a < brakeLeft)
        {
            // A locked wheel: what grip is left drags against the travel.
            w = 0f;
            var force = _localForce.Z;
            // Bounded by the unused grip and by load times speed, so the drag adds nothing once
            // the car stands still.
            var extra = MathF.Min(MathF.Max(0f, MathF.Abs(limit) - MathF.Abs(force)),
                MathF.Max(0f, n * MathF.Abs(vLong) - MathF.Abs(force)));
            _localForce.Z += vLong > 0f ? -extra : extra;
        }
        else
        {
            w = w >= 0f ? w - brakeLeft : w + brakeLeft;
        }

        _currentAngularVelocity = MathF.Min(w, 1000f);

        // Friction circle: grip is shared between the two directions.
        var circle = n * (MathF.Max(_fwdFrictionCurve.asymptoteValue, _fwdFrictionCurve.extremumValue) +
                          MathF.Max(_sideFrictionCurve.asymptoteValue, _sideFrictionCurve.extremumValue)) * 0.5f;
        // The limit is the load times the mean of the two curves' peaks. With load 1000 and peaks
        // 1.2 and 1 it is 1100; forces of 900 each way combine to about 1273 and are both scaled
        // by 0.864, which keeps their direction.
        var combined = MathF.Sqrt(_localForce.X * _localForce.X + _localForce.Z * _localForce.Z);
        if (combined > circle && combined > 0f)
        {
            var scale = circle / combined;
            _localForce.X *= scale;
            _localForce.Z *= scale;
        }
    }

    /// <summary>Longitudinal slip: how far wheel speed and ground speed differ, as a share of the larger.</summary>
    public static float calcLongSlip(float vLong, float vWheel)
    {
        // Without this, two zero speeds would divide zero by zero.
        if (vLong == 0f && vWheel == 0f)
            return 0f;
        // Ground speed 20 and wheel speed 18 give 2 / 20 = 0.1. Opposite directions, or a larger
        // value of zero, come out at 1 through the clamp.
        var hi = MathF.Max(vLong, vWheel);
        var lo = MathF.Min(vLong, vWheel);
        return Mathf.Clamp((hi - lo) / MathF.Abs(hi), 0f, 1f);
    }

    /// <summary>Lateral slip: the slip angle in degrees over 90.</summary>
    public static float calcLatSlip(float vLong, float vLat)
    {
        if (vLat == 0f)
            return 0f;
        if (vLong == 0f)
            return 1f;
        // Equal sideways and forward speeds make 45 degrees, so 0.5; the zero cases above keep the
        // division defined.
        return MathF.Abs(MathF.Atan(vLat / vLong)) * Mathf.Rad2Deg / 90f;
    }

    private void integrateUngroundedTorques()
    {
        var dt = Time.fixedDeltaTime;
        // In the air there is no load and no tyre force, so only motor, rotational resistance and
        // brake change the spin. Both losses stop at zero and cannot turn the wheel backwards.
        var w = _currentAngularVelocity + _currentMotorTorque * _inertiaInverse * dt;
        if (w != 0f)
            w = TowardsZero(w, MathF.Min(MathF.Abs(w * _rotationalResistanceCoefficient * _inertiaInverse * dt), MathF.Abs(w)));
        if (w != 0f)
            w = TowardsZero(w, MathF.Min(MathF.Abs(w), _currentBrakeTorque * _inertiaInverse * dt));
        _currentAngularVelocity = w;
    }

    /// <summary>
    /// Expects an amount of zero or more. The result stops at zero: 3 less 5 gives 0, and -3 with 1
    /// gives -2.
    /// </summary>
    private static float TowardsZero(float value, float amount) =>
        value > 0f ? MathF.Max(0f, value - amount) : MathF.Min(0f, value + amount);

    private void UpdateInertia()
    {
        // Treats the wheel as a solid cylinder, half mass times radius squared. The mass and
        // radius setters both call this, since a stale inverse would skew each torque step.
        _currentMomentOfInertia = _wheelMass * _wheelRadius * _wheelRadius * 0.5f;
        _inertiaInverse = 1f / _currentMomentOfInertia;
    }
}
