using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// A wheel as the car data describes it: makes its <see cref="ZarvWheelCollider"/> and a frictionless bump-stop
/// sphere at its first frame, hands it the controller's torques and steering each physics step and moves the
/// visual wheel. When the car has a <see cref="VehicleController"/>, the controller steps its wheels itself, after
/// the stabiliser and its own torques, so the order inside one step is fixed.
/// </summary>
public sealed class ZarvWheelComponent : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(WheelType wheelPosition, float wheelRadius, float wheelMass, float suspensionLength, float spring,
        float damper, float antiroll, float forwardFrictionCoefficient, float sideFrictionCoefficient)
    {
        this.wheelPosition = wheelPosition;
        this.wheelRadius = wheelRadius;
        this.wheelMass = wheelMass;
        this.suspensionLength = suspensionLength;
        this.spring = spring;
        this.damper = damper;
        this.antiroll = antiroll;
        this.forwardFrictionCoefficient = forwardFrictionCoefficient;
        this.sideFrictionCoefficient = sideFrictionCoefficient;
    }

    public enum WheelType
    {
        None = 0,
        FL = 1,
        FR = 2,
        RL = 3,
        RR = 4,
    }

    private static readonly PhysicsMaterial BumpStopMaterial =
        new(0f, 0f, PhysicsMaterialCombine.Minimum, PhysicsMaterialCombine.Minimum) { Name = "TEST" };

    public WheelType wheelPosition;
    public Rigidbody? rigidBody;
    public Transform? steeringTransform;
    public Transform? suspensionTransform;
    public Transform? wheelTransform;
    public float wheelRadius = 0.5f;
    public float wheelMass = 1f;
    public float suspensionLength = 0.5f;
    public float spring = 1000f;
    public float damper = 1500f;
    public float maxMotorTorque;
    public float maxBrakeTorque;
    public float forwardFrictionCoefficient = 1f;
    public float sideFrictionCoefficient = 1f;
    public float surfaceFrictionCoefficient = 1f;
    public float antiroll = 200f;
    public bool updateWheel = true;
    public ZarvWheelFrictionType frictionModel = ZarvWheelFrictionType.STANDARD;
    public ZarvWheelSweepType sweepType = ZarvWheelSweepType.RAY;
    public bool debug;

    // Read-outs of the last step.
    public float rpm;
    public float sLong;
    public float sLat;
    public float fSpring;
    public float fDamp;
    public float fLong;
    public float fLat;
    public float comp;

    /// <summary>Holds the bump stop at the fully compressed place.</summary>
    public bool suspLock;

    public float currentMotorTorque;
    public float currentSteer;
    public float currentBrakeTorque;

    private Transform? _transform;
    private ZarvWheelCollider? _collider;
    private SceneObject? _bumpStop;

    /// <summary>Set by a controller that steps this wheel itself.</summary>
    internal bool DrivenByController;

    public SceneObject? bumpStopCollider => _bumpStop;

    public ZarvWheelCollider? WheelCollider => _collider;

    public bool isGrounded => _collider != null && _collider.isGrounded;

    protected override void Start() => EnsureCollider();

    /// <summary>Creates the collider and the bump stop now, when they do not exist yet.</summary>
    public void EnsureCollider()
    {
        if (_collider != null)
            return;
        _transform = transform;
        _collider = gameObject.AddComponent<ZarvWheelCollider>();
        _collider.rigidbody = rigidBody;

        _bumpStop = new SceneObject("BSC-" + gameObject.name);
        _bumpStop.layer = gameObject.layer;
        _bumpStop.transform.SetParent(_transform, false);
        _bumpStop.transform.localPosition = BumpStopTarget();
        var sphere = _bumpStop.AddComponent<SphereCollider>();
        sphere.radius = wheelRadius;
        sphere.sharedMaterial = BumpStopMaterial;
        ApplySettings();
    }

    /// <summary>Copies the wheel's values to its collider (again after the data changed).</summary>
    public void ApplySettings()
    {
        if (_collider == null)
            return;
        _collider.radius = wheelRadius;
        _collider.mass = wheelMass;
        _collider.length = suspensionLength;
        _collider.spring = spring;
        _collider.damper = damper;
        _collider.motorTorque = maxMotorTorque;
        _collider.brakeTorque = MathF.Abs(maxBrakeTorque);
        _collider.forwardFrictionCoefficient = forwardFrictionCoefficient;
        _collider.sideFrictionCoefficient = sideFrictionCoefficient;
        _collider.surfaceFrictionCoefficient = surfaceFrictionCoefficient;
        _collider.frictionModel = frictionModel;
        _collider.sweepType = sweepType;
        _collider.Antiroll = antiroll;
        _collider.TypeWheel = wheelPosition;
        var sphere = _bumpStop?.GetComponent<SphereCollider>();
        if (sphere != null)
            sphere.radius = wheelRadius;
    }

    private Vector3 BumpStopTarget() =>
        suspLock ? new Vector3(0f, -suspensionLength, 0f) : new Vector3(0f, wheelRadius * 0.5f, 0f);

    protected override void FixedUpdate()
    {
        if (!DrivenByController)
            Step();
    }

    /// <summary>One physics step of this wheel.</summary>
    public void Step()
    {
        if (_collider == null)
            EnsureCollider();
        var collider = _collider!;
        var t = _transform!;
        var dt = Time.fixedDeltaTime;

        if (_bumpStop != null)
        {
            // The stop rides in the wheel's frame, so it only moves while its target changes.
            var bump = _bumpStop.transform;
            var target = BumpStopTarget();
            if (bump.localPosition != target)
                bump.localPosition = Vector3.Clamp(Vector3.Lerp(bump.localPosition, target, Mathf.Clamp01(dt)),
                    new Vector3(-1_000_000f), new Vector3(1_000_000f));
        }

        collider.steeringAngle = currentSteer;
        collider.motorTorque = currentMotorTorque;
        collider.brakeTorque = MathF.Abs(currentBrakeTorque);
        collider.forwardFrictionCoefficient = forwardFrictionCoefficient;
        collider.sideFrictionCoefficient = sideFrictionCoefficient;
        collider.UpdateWheel(!updateWheel);

        if (updateWheel)
        {
            if (steeringTransform != null)
                steeringTransform.localRotation = QuaternionExt.AngleAxis(currentSteer, Vector3.UnitY);
            if (suspensionTransform != null)
                suspensionTransform.position = t.position - t.up * (suspensionLength - collider.compressionDistance);
            if (wheelTransform != null)
            {
                var turn = Mathf.Clamp(collider.angularVelocity * 9.549296f * 6f * dt * 0.5f, -12f, 12f);
                wheelTransform.localRotation *= QuaternionExt.AngleAxis(turn, Vector3.UnitX);
            }
        }

        fSpring = Mathf.Clamp(collider.springForce + collider.externalSpringForce, 2500f, 40000f);
        fDamp = Mathf.Clamp(collider.dampForce, 250f, 30000f);
        rpm = Mathf.Clamp(collider.angularVelocity * 9.549296f / 250f, 0.5f, 1f);
        sLong = collider.longitudinalSlip;
        sLat = collider.lateralSlip;
        fLong = collider.longitudinalForce;
        fLat = collider.lateralForce;
        comp = collider.compressionDistance;
        if (debug)
            Debug.Log("s/d: " + fSpring + ":" + fDamp);
    }
}
