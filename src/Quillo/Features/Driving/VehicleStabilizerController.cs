using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// Steers a car and gives it its arcade handling: ramps the steering input into a front-wheel angle, passes the
/// lateral grip to every wheel, turns the velocity towards the heading, damps yaw, pushes the car into drifts above
/// the drift speed and steers it in the air. Its controller calls <see cref="PhysicsStep"/> at the start of each
/// physics step.
/// </summary>
public sealed class VehicleStabilizerController : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float timeCoof, float handle, float time2Drifting, float position2Drift,
        AnimationCurve stifnessCurve, float timeWheelToZero, float timeToMaxWheelAngle, float timeToOppRotationWhell,
        float handleWheelRotation, bool isPlayer)
    {
        this.timeCoof = timeCoof;
        this.handle = handle;
        this.time2Drifting = time2Drifting;
        this.position2Drift = position2Drift;
        this.stifnessCurve = stifnessCurve;
        this.timeWheelToZero = timeWheelToZero;
        this.timeToMaxWheelAngle = timeToMaxWheelAngle;
        this.timeToOppRotationWhell = timeToOppRotationWhell;
        this.handleWheelRotation = handleWheelRotation;
        this.isPlayer = isPlayer;
    }

    private const float AirControlDelay = 0.3f;

    public float timeCoof = 2f;
    public float upRotation;
    public float handle = 2f;
    public float drifting = 0.8f;
    public float time2Drifting = 1f;
    public float minStiffness = 0.7f;
    public float position2Drift = 15f;
    public bool isUsingNitro;
    public bool isPlayer;
    public float coefRearWheel;
    public AnimationCurve stifnessCurve = AnimationCurve.Linear(0f, 1f, 1f, 0.6f);
    public float handleWheelRotation = 40f;
    public float timeToMaxWheelAngle = 2f;
    public float timeWheelToZero = 1f;
    public float timeToOppRotationWhell = 0.5f;
    public float changeDirectionRearWheelAfterSpeed = 45f;
    public float zOffset;

    private float _offsetRotation;
    private VehicleController? _currentController;
    private float _turnCoef = 1f;
    private bool _isPlayer;
    private float _currentZPosition;
    private float _rotation;
    private float _angleWatch;
    private float _steerCheck;
    private float _moveRotation;
    private float _driftingTime;
    private Vector3 _predictedForw;
    private Vector3 _mutiplay;
    private Vector3 _forceMultiplay;
    private Vector3 _driftPosition;
    private float _currentStiffness = 1f;
    private Vector3 _torqueSet;
    private CarControlsSettings _config = CarControlsSettings.Current;
    private float _timeAir;
    private float _timeRotationWheel;
    private float _coef;
    private float _wheelDirection;
    private float _rearWheelDirection;
    private bool _useHardWheelsTurn;
    private float _hardWheelsTurnCoefficient;
    private bool _initialised;
    private bool _held;

    public VehicleController? SetController
    {
        set
        {
            if (_currentController != null && _currentController.Stabilizer == this)
                _currentController.Stabilizer = null;
            _currentController = value;
            _isPlayer = value?.IsPlayer ?? false;
            if (value != null)
                value.Stabilizer = this;
        }
    }

    public VehicleController? Controller => _currentController;

    public float SetTurnCoeficient { set => _turnCoef = value; }

    /// <summary>Steering input, −1 (left) to 1 (right).</summary>
    public float Rotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            _held = false;
        }
    }

    /// <summary>
    /// Steering from the lane hold, −1 to 1: a share of full lock the wheels turn to at their own pace and no further,
    /// where a key or a stick turns them on towards full lock for as long as it is held.
    /// </summary>
    public float HeldRotation
    {
        set
        {
            _rotation = value;
            _held = true;
        }
    }

    public float CurrentOffset
    {
        get => _offsetRotation;
        set
        {
            _angleWatch += value - _offsetRotation;
            _offsetRotation = value;
        }
    }

    public float ZPosition { get => _currentZPosition; set => _currentZPosition = value; }

    /// <summary>The steering value in use, −1 to 1.</summary>
    public float SteerValue => _steerCheck;

    public float AngleWatch => _angleWatch;
    public float AirTime => _timeAir;
    public float CurrentStiffness => _currentStiffness;
    public Vector3 PredictedForward => _predictedForw;
    public Vector3 DriftPush => _forceMultiplay;
    public Vector3 DriftPoint => _driftPosition;
    public Vector3 HeadingBlend => _mutiplay;
    public Vector3 YawTorque => _torqueSet;
    public float RampRate => _coef;
    public float RearWheelDirection => _rearWheelDirection;

    public void ActivateHardWheelsTurn(float hardWheelsTurnCoefficient)
    {
        _useHardWheelsTurn = true;
        _hardWheelsTurnCoefficient = hardWheelsTurnCoefficient;
        _rotation = hardWheelsTurnCoefficient;
    }

    public void DeactivateHardWheelsTurn() => _useHardWheelsTurn = false;

    /// <summary>The sideways direction of travel.</summary>
    public float MoveDirection
    {
        get
        {
            var body = _currentController?.Rigid;
            return body == null ? 0f : -Vector3.Dot(body.velocity.Normalized(), transform.right);
        }
    }

    protected override void Start() => Initialise();

    private void Initialise()
    {
        if (_initialised) return;
        _initialised = true;
        CurrentOffset = transform.eulerAngles.Y - 90f;
        _predictedForw = transform.forward;
        _config = CarControlsSettings.Current;
    }

    /// <summary>One physics step: steering and forces, then yaw control on the ground or air control.</summary>
    public void PhysicsStep()
    {
        var controller = _currentController;
        var body = controller?.Rigid;
        if (controller == null || body == null || body.physicsBody == null || !isActiveAndEnabled)
            return;
        Initialise();
        var dt = Time.fixedDeltaTime;
        MoveRotation(controller, body, dt);
        if (controller.FrontWheelsOnGround)
        {
            _timeAir = 0f;
            PredictRotation(body, dt);
        }
        else
        {
            _timeAir += dt;
            if (_timeAir >= AirControlDelay)
                RotateAir(body, dt);
        }
    }

    private void MoveRotation(VehicleController controller, Rigidbody body, float dt)
    {
        var r = _rotation;
        var s = _steerCheck;
        var tMax = timeToMaxWheelAngle;
        var v = body.velocity;
        var speed = v.Length();
        // The body's pose: the same as the transform in a fixed step, and right even when called between steps.
        var rotation = body.rotation;

        _moveRotation = MathF.Max(speed / _config.handleCoofSpeedDec, 1f);
        controller.sideRotation = upRotation;
        _driftingTime = r != 0f ? _driftingTime + dt : 0f;

        var anyWheel = controller.WheelsOnGround;
        if (anyWheel)
        {
            if (r != 0f && (s == 0f || MathF.Sign(r) == MathF.Sign(s)) && _held)
            {
                // The lane hold asks for a share of full lock: the wheels turn to it at their own pace and no further,
                // so the ramp's clock stands for the angle they are at and turning them back from a slight angle
                // takes a slight time.
                var target = MathF.Abs(r) * tMax;
                _coef = 1f;
                _timeRotationWheel = _timeRotationWheel < target
                    ? MathF.Min(_timeRotationWheel + dt, target)
                    : MathF.Max(_timeRotationWheel - tMax / MathF.Max(timeWheelToZero, 0.0001f) * dt, target);
                _wheelDirection = MathF.Sign(r);
            }
            else if (r != 0f && (s == 0f || MathF.Sign(r) == MathF.Sign(s)))
            {
                _coef = 1f;
                _timeRotationWheel = MathF.Min(_timeRotationWheel + dt, tMax);
                _wheelDirection = r;
            }
            else if (r != 0f)
            {
                _coef = tMax / MathF.Max(timeToOppRotationWhell, 0.0001f);
                _timeRotationWheel = MathF.Max(_timeRotationWheel - _coef * dt, 0f);
                // The wheels keep the angle they had, not full lock: a light touch reversed must not snap to full lock.
                _wheelDirection = _timeRotationWheel > 0f ? s : 0f;
            }
            else
            {
                _coef = tMax / MathF.Max(timeWheelToZero, 0.0001f);
                _timeRotationWheel = MathF.Max(_timeRotationWheel - _coef * dt, 0f);
                _wheelDirection = s;
            }
        }
        else
        {
            _coef = tMax / MathF.Max(timeWheelToZero, 0.0001f);
            _timeRotationWheel = MathF.Max(_timeRotationWheel - _coef * dt, 0f);
            _moveRotation = s < 0f ? -1f : 1f;
        }

        _steerCheck = _wheelDirection * Mathf.Clamp01(tMax > 0f ? _timeRotationWheel / tMax : 1f);
        _rearWheelDirection = speed > changeDirectionRearWheelAfterSpeed ? _steerCheck : -_steerCheck;
        _currentStiffness = stifnessCurve.Evaluate(1f - MathF.Min(speed / 70f, 1f));

        var wheels = controller.Wheels;
        var steer = handleWheelRotation * (_useHardWheelsTurn ? _hardWheelsTurnCoefficient : _steerCheck);
        for (var i = 0; i < wheels.Length; i++)
        {
            if (i < 2)
                wheels[i].currentSteer = steer;
            var collider = wheels[i].WheelCollider;
            if (collider != null)
                collider.TurnCoeficient = _turnCoef;
        }

        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var d = speed > 0.00001f ? v / speed : Vector3.Zero;
        if (d.LengthSquared() < 1e-10f)
            d = forward;

        var k = (1f - _currentStiffness) * 3f + 1f;
        _predictedForw = anyWheel
            ? Vector3.Lerp(_predictedForw, d, Mathf.Clamp01(k * dt))
            : Vector3.Lerp(_predictedForw, right, Mathf.Clamp01(k * 50f * dt));

        var turned = Vector3.Transform(d, QuaternionExt.AngleAxis(_config.driftCarRotation * _steerCheck, Vector3.UnitY));
        var q = Vector3.Dot(right, turned);
        if (!anyWheel)
            _currentStiffness = 1f - MathF.Abs(q);

        _mutiplay = (forward + d) * 0.5f;

        if (speed > _config.driftSpeed && anyWheel && _driftingTime >= time2Drifting)
        {
            _forceMultiplay = (forward + d) * ((1f - _currentStiffness) * _config.driftSideForce);
            body.AddForce(_forceMultiplay, ForceMode.Acceleration);
            _driftPosition = body.position - forward * position2Drift;
            var swing = r != 0f ? _config.driftRotationForce : _config.driftStabilizeForce;
            body.AddForceAtPosition(right * (-q * swing), _driftPosition, ForceMode.Acceleration);
        }
    }

    private void PredictRotation(Rigidbody body, float dt)
    {
        var v = body.velocity;
        var wy = body.angularVelocity.Y;
        var b = _steerCheck * handle * 0.8f * Vector3.Dot(Vector3.Transform(Vector3.UnitX, body.rotation), v);
        if (b == 0f && isPlayer)
            b = _rotation >= 0f ? 0.01f : -0.01f;
        var c = wy * _config.predictStabilizeForce;
        if (b > 0f)
            c -= (_steerCheck >= 0f ? 1f : -1f) * b;
        // The cubic pull, stepped explicitly, overshoots its balance point once the spin is fast (a hard knock from
        // another car) and then grows each step without bound; it is held to what reaches the balance in one step.
        var balance = MathF.Abs(c) / (MathF.Max(_config.predictStabilizeForce, 0.0001f) * dt);
        _torqueSet = new Vector3(0f, Math.Clamp(-c * c * c, -balance, balance), 0f);
        body.AddTorque(_torqueSet, ForceMode.Acceleration);

        var turned = Vector3.Transform(v, QuaternionExt.AngleAxis(wy * handle * 0.5f, Vector3.UnitY));
        body.velocity = Vector3.Lerp(v, turned, Mathf.Clamp01(dt * 12f / _moveRotation));
    }

    private void RotateAir(Rigidbody body, float dt)
    {
        var r = _rotation;
        var rotation = body.rotation;
        body.AddForce(Vector3.Transform(Vector3.UnitX, rotation) * (r * _config.airSideForce), ForceMode.Acceleration);
        if (r == 0f)
            return;
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        var f2 = Vector3.Transform(f, QuaternionExt.AngleAxis(r * dt * 100f, Vector3.UnitY));
        body.AddTorque(new Vector3(0f, f.Z * f2.X - f.X * f2.Z, 0f) * _config.airRotationForce, ForceMode.Acceleration);
    }

    protected override void OnDestroy()
    {
        if (_currentController != null && _currentController.Stabilizer == this)
            _currentController.Stabilizer = null;
    }
}
