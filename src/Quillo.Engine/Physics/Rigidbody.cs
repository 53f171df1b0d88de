using System.Numerics;

namespace Quillo.Engine.Physics;

/// <summary>
/// Makes a scene object a rigid body: the colliders on it and below it (down to the next rigid body) move with it
/// as one compound. Dynamic bodies move their transform after each fixed step; kinematic ones follow their
/// transform and push what is in the way. Forces given between steps apply at the next step. Drag and angular drag
/// are per second: each step multiplies the velocity by 1 / (1 + drag · dt).
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _detectCollisions = true;
    private bool _canSleep = true;
    private CollisionDetectionMode _collisionDetectionMode;
    private float _maxLinearVelocity = float.PositiveInfinity;
    private float _maxAngularVelocity = float.PositiveInfinity;
    private RigidbodyInterpolation _interpolation;
    private Vector3 _centerOfMass;
    private bool _centerOfMassSet;
    private RigidbodyConstraints _constraints;
    private int _solverIterations = 6;
    private int _solverVelocityIterations = 1;

    [NonSerialized] internal PhysicsBody? _body;
    [NonSerialized] internal PhysicsModule? _module;
    // The body kept while the component is switched off, for when it is switched on again.
    [NonSerialized] internal PhysicsBody? _parked;
    [NonSerialized] internal Vector3 _writtenPosition;
    [NonSerialized] internal Quaternion _writtenRotation;
    [NonSerialized] internal Vector3 _previousPosition;
    [NonSerialized] internal Quaternion _previousRotation;
    [NonSerialized] internal Vector3 _currentPosition;
    [NonSerialized] internal Quaternion _currentRotation;
    [NonSerialized] internal bool _followedTransform;
    [NonSerialized] internal bool _showsInterpolated;

    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be positive and finite.");
            _mass = value;
            if (_body != null) _body.Mass = value;
        }
    }

    /// <summary>Linear drag per second.</summary>
    public float drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, value);
            if (_body != null) _body.Drag = _drag;
        }
    }

    /// <summary>Angular drag per second; 0.05 by default.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            if (_body != null) _body.AngularDrag = _angularDrag;
        }
    }

    public bool useGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (_body != null) _body.UseGravity = value;
        }
    }

    /// <summary>A kinematic body follows its transform (and <see cref="MovePosition"/>) and is not moved by forces.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (_body == null) return;
            _body.IsKinematic = value;
            // Mesh colliders may only ride kinematic bodies: let the colliders find their places again.
            _module?.ReattachColliders(this);
        }
    }

    /// <summary>When false, the body's colliders touch and trigger nothing; queries still see them.</summary>
    public bool detectCollisions
    {
        get => _detectCollisions;
        set
        {
            _detectCollisions = value;
            if (_body != null) _body.DetectCollisions = value;
        }
    }

    /// <summary>When false the body never sleeps (a car the player drives).</summary>
    public bool canSleep
    {
        get => _canSleep;
        set
        {
            _canSleep = value;
            if (_body != null) _body.CanSleep = value;
        }
    }

    /// <summary>Continuous for small fast bodies that must not pass through thin ground or walls.</summary>
    public CollisionDetectionMode collisionDetectionMode
    {
        get => _collisionDetectionMode;
        set
        {
            _collisionDetectionMode = value;
            if (_body != null) _body.ContinuousCollision = value == CollisionDetectionMode.Continuous;
        }
    }

    /// <summary>
    /// The fastest the body may move, m/s; infinite by default. Held going into each fixed step (whatever pushed it
    /// since the last) and after it.
    /// </summary>
    public float maxLinearVelocity
    {
        get => _maxLinearVelocity;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A speed limit must be positive.");
            _maxLinearVelocity = value;
            if (_body != null) _body.MaxLinearSpeed = value;
        }
    }

    /// <summary>The fastest the body may spin, rad/s; infinite by default. Held as <see cref="maxLinearVelocity"/> is.</summary>
    public float maxAngularVelocity
    {
        get => _maxAngularVelocity;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A spin limit must be positive.");
            _maxAngularVelocity = value;
            if (_body != null) _body.MaxAngularSpeed = value;
        }
    }

    /// <summary>
    /// Contact solver iterations this body asks for. The library solves the whole world with one count, so the
    /// world runs at the highest count any running body asks for (never below its own default).
    /// </summary>
    public int solverIterations
    {
        get => _solverIterations;
        set => _solverIterations = Math.Max(1, value);
    }

    /// <summary>Velocity (relaxation) iterations this body asks for; world-wide like <see cref="solverIterations"/>.</summary>
    public int solverVelocityIterations
    {
        get => _solverVelocityIterations;
        set => _solverVelocityIterations = Math.Max(0, value);
    }

    /// <summary>Motions the body may not make, along and about the world axes.</summary>
    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (_body != null) _body.Constraints = value;
        }
    }

    /// <summary>
    /// Interpolate: from the end of a frame's fixed steps to the next frame, the transform shows the pose between the
    /// last two steps (Update, LateUpdate, drawing); FixedUpdate, the step and the contact callbacks see the true pose.
    /// </summary>
    public RigidbodyInterpolation interpolation
    {
        get => _interpolation;
        set => _interpolation = value;
    }

    /// <summary>
    /// The centre of mass in the object's frame. It follows the colliders until set; once set it reads back as set.
    /// </summary>
    public Vector3 centerOfMass
    {
        get => _body?.CenterOfMass ?? _centerOfMass;
        set
        {
            _centerOfMass = value;
            _centerOfMassSet = true;
            if (_body != null) _body.CenterOfMass = value;
        }
    }

    public void ResetCenterOfMass()
    {
        _centerOfMassSet = false;
        _body?.ResetCenterOfMass();
    }

    public Vector3 worldCenterOfMass => _body?.WorldCenterOfMass ?? transform.TransformPoint(_centerOfMass);

    public Vector3 velocity
    {
        get => _body?.Velocity ?? Vector3.Zero;
        set
        {
            if (_body != null) _body.Velocity = value;
        }
    }

    /// <summary>Angular velocity in world axes, rad/s.</summary>
    public Vector3 angularVelocity
    {
        get => _body?.AngularVelocity ?? Vector3.Zero;
        set
        {
            if (_body != null) _body.AngularVelocity = value;
        }
    }

    /// <summary>The body's position; set, it moves body and transform at once.</summary>
    public Vector3 position
    {
        get => _body?.Position ?? transform.position;
        set
        {
            _body?.SetPose(value, _body.Rotation);
            transform.position = value;
            _previousPosition = _currentPosition = value;
            MarkWritten();
        }
    }

    /// <summary>The body's rotation; set, it turns body and transform at once.</summary>
    public Quaternion rotation
    {
        get => _body?.Rotation ?? transform.rotation;
        set
        {
            _body?.SetPose(_body.Position, value);
            transform.rotation = value;
            _previousRotation = _currentRotation = value;
            MarkWritten();
        }
    }

    /// <summary>The world's body behind this component, while it runs.</summary>
    public PhysicsBody? physicsBody => _body;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => _body?.AddForce(force, mode);

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) =>
        _body?.AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => _body?.AddRelativeForce(force, mode);

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) =>
        _body?.AddForceAtPosition(force, position, mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => _body?.AddTorque(torque, mode);

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) =>
        _body?.AddTorque(new Vector3(x, y, z), mode);

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        _body?.AddRelativeTorque(torque, mode);

    public Vector3 GetPointVelocity(Vector3 worldPoint) => _body?.GetPointVelocity(worldPoint) ?? Vector3.Zero;

    public Vector3 GetRelativePointVelocity(Vector3 localPoint) =>
        _body?.GetRelativePointVelocity(localPoint) ?? Vector3.Zero;

    /// <summary>Kinematic: reach this position at the next step, pushing on the way. Dynamic: move there at once.</summary>
    public void MovePosition(Vector3 position)
    {
        if (_body == null) return;
        _body.MovePosition(position);
        if (!_isKinematic)
        {
            transform.position = position;
            MarkWritten();
        }
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (_body == null) return;
        _body.MoveRotation(rotation);
        if (!_isKinematic)
        {
            transform.rotation = rotation;
            MarkWritten();
        }
    }

    public bool IsSleeping() => _body?.IsSleeping ?? false;

    public void Sleep() => _body?.Sleep();

    public void WakeUp() => _body?.WakeUp();

    /// <summary>
    /// Makes now, while the object is switched off, the body this rigid body takes up when it is first switched on:
    /// an object first switched on in the middle of a race (the desert's jet) then makes none in that frame. The body
    /// is kept out of the world's work until then.
    /// </summary>
    public void ReadyBody()
    {
        if (_body != null || _parked is { IsValid: true } || _destroying || _destroyed)
            return;
        var world = PhysicsModule.Of(gameObject._engine).World;
        var t = transform;
        var body = world.CreateBody(t.position, t.rotation, _isKinematic);
        world.Park(body);
        _parked = body;
    }

    protected override void OnEnable()
    {
        _module = PhysicsModule.Of(gameObject._engine);
        var t = transform;
        // Switched on again (a pooled rocket's next shot), it takes up the body it had.
        var body = _parked is { IsValid: true } parked && parked.World == _module.World ? parked : null;
        _parked = null;
        if (body != null)
        {
            _module.World.Unpark(body, t.position, t.rotation);
            body.IsKinematic = _isKinematic;
        }
        else
        {
            body = _module.World.CreateBody(t.position, t.rotation, _isKinematic);
        }
        body.UserData = this;
        body.Mass = _mass;
        body.Drag = _drag;
        body.AngularDrag = _angularDrag;
        body.UseGravity = _useGravity;
        body.DetectCollisions = _detectCollisions;
        body.CanSleep = _canSleep;
        body.ContinuousCollision = _collisionDetectionMode == CollisionDetectionMode.Continuous;
        body.MaxLinearSpeed = _maxLinearVelocity;
        body.MaxAngularSpeed = _maxAngularVelocity;
        body.Constraints = _constraints;
        if (_centerOfMassSet) body.CenterOfMass = _centerOfMass;
        _body = body;
        MarkWritten();
        _previousPosition = _currentPosition = _writtenPosition;
        _previousRotation = _currentRotation = _writtenRotation;
        _module.Add(this);
    }

    protected override void OnDisable()
    {
        _module?.Remove(this);
    }

    protected override void OnDestroy()
    {
        if (_parked is { } parked)
            parked.World.RemoveBody(parked);
        _parked = null;
    }

    internal void MarkWritten()
    {
        var t = transform;
        _writtenPosition = t.position;
        _writtenRotation = t.rotation;
    }

    /// <summary>False when game code moved the transform since physics last wrote it.</summary>
    internal bool TransformIsAsWritten()
    {
        var t = transform;
        return t.position == _writtenPosition && t.rotation == _writtenRotation;
    }
}
