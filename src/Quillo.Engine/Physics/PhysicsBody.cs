using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillo.Engine.Physics;

/// <summary>
/// A rigid body of a <see cref="PhysicsWorld"/>: static (the world's fixed colliders), kinematic (moved by the game)
/// or dynamic (moved by forces and contacts). <see cref="Position"/> and <see cref="Rotation"/> are the pose of the
/// body's origin; its centre of mass sits at <see cref="CenterOfMass"/> in that frame.
/// Forces given between steps are kept and applied at the start of the next step, then cleared.
/// Drag works per second: each step multiplies the velocity by 1 / (1 + drag · dt), which is exp(−drag · t) for
/// small steps and never reverses the motion, whatever the drag.
/// </summary>
public sealed class PhysicsBody
{
    internal readonly RigidBody Jitter;

    private readonly List<PhysicsCollider> _colliders = new(2);
    private readonly (float Angular, float Linear) _defaultSleepThreshold;
    private bool _isKinematic;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _canSleep = true;
    private float _maxLinearSpeed = float.PositiveInfinity;
    private float _maxAngularSpeed = float.PositiveInfinity;
    private Vector3 _centerOfMass;
    private bool _centerOfMassSet;

    private Vector3 _force, _acceleration, _impulse, _velocityChange;
    private Vector3 _torque, _angularAcceleration, _angularImpulse, _angularVelocityChange;
    private bool _hasMoveTarget, _hasRotateTarget;
    private Vector3 _moveTarget;
    private Quaternion _rotateTarget;
    private RigidbodyConstraints _constraints;
    private float _dampingDt = -1f, _dampingDrag = -1f, _dampingAngularDrag = -1f;

    internal PhysicsBody(PhysicsWorld world, RigidBody jitter, bool isStatic, int id)
    {
        World = world;
        Jitter = jitter;
        IsStatic = isStatic;
        Id = id;
        jitter.Tag = this;
        jitter.EndCollide += world.EndCollideHandler;
        jitter.Damping = (0f, 0f);
        _defaultSleepThreshold = jitter.DeactivationThreshold;
        if (isStatic)
            jitter.MotionType = MotionType.Static;
        else
            UpdateMassProperties();
    }

    public PhysicsWorld World { get; }

    /// <summary>Order of creation within the world.</summary>
    public int Id { get; }

    /// <summary>A static body never moves by itself; its colliders have no <see cref="PhysicsCollider.AttachedBody"/>.</summary>
    public bool IsStatic { get; }

    /// <summary>Moved by forces and contacts: neither static nor kinematic.</summary>
    public bool IsDynamic => !IsStatic && !_isKinematic;

    /// <summary>False once removed from its world.</summary>
    public bool IsValid { get; internal set; } = true;

    public object? UserData { get; set; }

    public IReadOnlyList<PhysicsCollider> Colliders => _colliders;

    /// <summary>World position of the body's origin.</summary>
    public Vector3 Position
    {
        get
        {
            Quaternion rotation = Jitter.Orientation;
            return (Vector3)Jitter.Position - Vector3.Transform(_centerOfMass, rotation);
        }
        set
        {
            Quaternion rotation = Jitter.Orientation;
            Jitter.Position = value + Vector3.Transform(_centerOfMass, rotation);
        }
    }

    /// <summary>World rotation of the body; the origin stays where it is when it turns.</summary>
    public Quaternion Rotation
    {
        get => Jitter.Orientation;
        set => SetPose(Position, value);
    }

    /// <summary>Moves the body at once, without sweeping: it is not pushed along the way and pushes nothing.</summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        rotation = Quaternion.Normalize(rotation);
        Jitter.Orientation = rotation;
        Jitter.Position = position + Vector3.Transform(_centerOfMass, rotation);
    }

    /// <summary>World position of the centre of mass.</summary>
    public Vector3 WorldCenterOfMass => Jitter.Position;

    /// <summary>
    /// The centre of mass in the body's frame. Until set it follows the volume-weighted centre of the solid colliders;
    /// once set it stays where it was put (read back unchanged) until <see cref="ResetCenterOfMass"/>.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The centre of mass must be finite.");
            _centerOfMassSet = true;
            MoveCenterOfMass(value);
            UpdateMassProperties();
        }
    }

    /// <summary>Lets the centre of mass follow the colliders again.</summary>
    public void ResetCenterOfMass()
    {
        _centerOfMassSet = false;
        UpdateMassProperties();
    }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be positive and finite.");
            _mass = value;
            UpdateMassProperties();
        }
    }

    /// <summary>Linear drag per second (see the class notes); 0 for none.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = MathF.Max(0f, value);
    }

    /// <summary>Angular drag per second, same law as <see cref="Drag"/>; 0.05 by default.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = MathF.Max(0f, value);
    }

    /// <summary>A kinematic body follows <see cref="MovePosition"/> and <see cref="MoveRotation"/> and pushes dynamic ones.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (IsStatic || _isKinematic == value)
                return;
            _isKinematic = value;
            Jitter.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                Jitter.Velocity = JVector.Zero;
                Jitter.AngularVelocity = JVector.Zero;
            }
            else
            {
                UpdateMassProperties();
            }
            Jitter.SetActivationState(true);
        }
    }

    /// <summary>Translations and rotations the body may not make, along and about the world axes.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (IsStatic)
                return;
            var allowed = MotionAxes.All;
            if ((value & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
            if ((value & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
            if ((value & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
            if ((value & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
            if ((value & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
            if ((value & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
            Jitter.AllowedMotion = allowed;
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            Jitter.AffectedByGravity = value;
        }
    }

    /// <summary>When false, the body's colliders neither touch nor trigger anything (queries still see them).</summary>
    public bool DetectCollisions { get; set; } = true;

    /// <summary>
    /// Sweeps the body's motion over each step for what it would pass through (the library's continuous collision).
    /// Dearer than plain contacts; for small fast bodies only.
    /// </summary>
    public bool ContinuousCollision
    {
        get => !IsStatic && Jitter.EnableCcd;
        set
        {
            if (!IsStatic)
                Jitter.EnableCcd = value;
        }
    }

    /// <summary>
    /// The fastest the centre of mass may move, m/s; infinite by default. A dynamic body going into a step faster (a
    /// push given since the last one, such as a blast) or found faster after it is slowed to it along the way it was
    /// going, so neither a push nor a contact can shoot it off. Reading the velocity before the step shows it as set.
    /// </summary>
    public float MaxLinearSpeed
    {
        get => _maxLinearSpeed;
        set => _maxLinearSpeed = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value,
            "A speed limit must be positive.");
    }

    /// <summary>
    /// The fastest the body may spin, rad/s; infinite by default. Held like <see cref="MaxLinearSpeed"/>, going into
    /// each step and after it, about the same axis. A light piece pushed off its centre (a blast beside it) would
    /// otherwise spin at thousands of turns a second and kick itself off the ground in that step.
    /// </summary>
    public float MaxAngularSpeed
    {
        get => _maxAngularSpeed;
        set => _maxAngularSpeed = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value,
            "A spin limit must be positive.");
    }

    /// <summary>When false the body never falls asleep: a car the player drives must answer every force at once.</summary>
    public bool CanSleep
    {
        get => _canSleep;
        set
        {
            _canSleep = value;
            Jitter.DeactivationThreshold = value ? _defaultSleepThreshold : (0f, 0f);
            if (!value && !IsStatic)
                Jitter.SetActivationState(true);
        }
    }

    public bool IsSleeping => !IsStatic && !Jitter.IsActive;

    public void WakeUp()
    {
        if (!IsStatic)
            Jitter.SetActivationState(true);
    }

    public void Sleep()
    {
        if (!IsStatic)
            Jitter.SetActivationState(false);
    }

    /// <summary>World velocity of the centre of mass, m/s.</summary>
    public Vector3 Velocity
    {
        get => IsStatic ? Vector3.Zero : Jitter.Velocity;
        set
        {
            if (IsStatic)
                return;
            Jitter.Velocity = value;
            Jitter.SetActivationState(true);
        }
    }

    /// <summary>World angular velocity, rad/s.</summary>
    public Vector3 AngularVelocity
    {
        get => IsStatic ? Vector3.Zero : Jitter.AngularVelocity;
        set
        {
            if (IsStatic)
                return;
            Jitter.AngularVelocity = value;
            Jitter.SetActivationState(true);
        }
    }

    /// <summary>Velocity of the body's material at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Velocity of the body's material at a point given in the body's frame.</summary>
    public Vector3 GetRelativePointVelocity(Vector3 localPoint) =>
        GetPointVelocity(Position + Vector3.Transform(localPoint, Rotation));

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: _impulse += force; break;
            case ForceMode.VelocityChange: _velocityChange += force; break;
            default: _force += force; break;
        }
    }

    /// <summary>A force given in the body's frame.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>
    /// A force at a world point: the force itself, plus the torque (point − centre of mass) × force in the same mode.
    /// In the Acceleration and VelocityChange modes that torque is an angular acceleration or velocity change as it
    /// stands, whatever the inertia, like those modes of <see cref="AddTorque"/>.
    /// </summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A torque about the centre of mass, world axes. Force and Impulse go through the inertia;
    /// Acceleration (rad/s²) and VelocityChange (rad/s) do not.
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Acceleration: _angularAcceleration += torque; break;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            case ForceMode.VelocityChange: _angularVelocityChange += torque; break;
            default: _torque += torque; break;
        }
    }

    /// <summary>A torque given in the body's frame.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>
    /// Kinematic bodies: reach this position over the next step, pushing what is in the way. Other bodies are moved
    /// there at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (_isKinematic)
        {
            _moveTarget = position;
            _hasMoveTarget = true;
            Jitter.SetActivationState(true);
        }
        else
        {
            Position = position;
        }
    }

    /// <summary>Kinematic bodies: reach this rotation over the next step. Other bodies are turned at once.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (_isKinematic)
        {
            _rotateTarget = Quaternion.Normalize(rotation);
            _hasRotateTarget = true;
            Jitter.SetActivationState(true);
        }
        else
        {
            Rotation = rotation;
        }
    }

    /// <summary>Attaches a collider (not yet attached anywhere) to this body.</summary>
    public void AddCollider(PhysicsCollider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        if (!IsValid)
            throw new InvalidOperationException("The body was removed from its world.");
        if (collider.Body != null)
            throw new InvalidOperationException("The collider is already attached to a body.");
        if (collider.Shape == ColliderShape.Mesh && !IsStatic && !_isKinematic)
            throw new InvalidOperationException("A mesh collider has no volume: attach it to a static or kinematic body.");

        collider.Id = World.NextColliderId();
        collider.Body = this;
        _colliders.Add(collider);
        AttachShapes(collider);
        UpdateMassProperties();
        World.OnColliderAttached(collider);
    }

    /// <summary>Detaches a collider; pairs it was in end at the next step.</summary>
    public void RemoveCollider(PhysicsCollider collider)
    {
        if (collider.Body != this)
            return;
        DetachShapes(collider);
        _colliders.Remove(collider);
        World.OnColliderDetached(collider);
        collider.Body = null;
        UpdateMassProperties();
    }

    /// <summary>Puts a collider's shapes where its pose now says, keeping them (and their contacts) in the world.</summary>
    internal void MoveCollider(PhysicsCollider collider)
    {
        collider.PlaceShapes(_centerOfMass);
        UpdateMassProperties();
        // A sleeping body's shapes keep their old bounds; awake, the next step finds them where they went.
        Jitter.SetActivationState(true);
    }

    internal void RebuildCollider(PhysicsCollider collider)
    {
        // A resized shape still leaves the broad phase and comes back in (as itself, resized): overlap queries list
        // colliders in the tree's order, which follows how shapes came and went, and a blast pushes a car from the
        // first of its colliders listed, so keeping the shape in the tree would send cars other ways.
        DetachShapes(collider);
        AttachShapes(collider);
        UpdateMassProperties();
    }

    internal void OnColliderChanged(PhysicsCollider collider, bool dropContacts)
    {
        World.OnColliderChanged(collider);
        UpdateMassProperties();
        if (dropContacts)
            DropContacts();
    }

    /// <summary>Forgets cached contacts so that a layer, trigger or enable change holds from the next step.</summary>
    internal void DropContacts()
    {
        if (IsValid)
            Jitter.ClearContactCache();
    }

    internal void DetachAll()
    {
        for (var i = _colliders.Count - 1; i >= 0; i--)
        {
            var collider = _colliders[i];
            DetachShapes(collider);
            World.OnColliderDetached(collider);
            collider.Body = null;
        }
        _colliders.Clear();
    }

    private void AttachShapes(PhysicsCollider collider)
    {
        collider.BuildShapes(_centerOfMass);
        foreach (var shape in collider.Shapes)
        {
            Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
            World.OnShapeAdded(shape, collider);
        }
        if (IsStatic)
            ContactRoom.ReserveFixed(Jitter);
    }

    private void DetachShapes(PhysicsCollider collider)
    {
        foreach (var shape in collider.Shapes)
        {
            Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            World.OnShapeRemoved(shape);
        }
        collider.ReleaseShapes();
    }

    /// <summary>Recomputes the centre of mass (unless set) and the inertia about it, scaled to <see cref="Mass"/>.</summary>
    private void UpdateMassProperties()
    {
        if (IsStatic)
            return;

        if (!_centerOfMassSet)
        {
            var weighted = Vector3.Zero;
            var volume = 0f;
            foreach (var collider in _colliders)
            {
                if (!collider.IsSolidVolume)
                    continue;
                weighted += collider.Center * collider.Volume;
                volume += collider.Volume;
            }
            MoveCenterOfMass(volume > 0f ? weighted / volume : Vector3.Zero);
        }

        float m11 = 0, m12 = 0, m13 = 0, m22 = 0, m23 = 0, m33 = 0, shapeMass = 0;
        foreach (var collider in _colliders)
        {
            if (!collider.IsSolidVolume)
                continue;
            foreach (var shape in collider.Shapes)
            {
                // The library gives the inertia about the body's origin, which is our centre of mass.
                shape.CalculateMassInertia(out var inertia, out _, out var mass);
                m11 += inertia.M11; m12 += inertia.M12; m13 += inertia.M13;
                m22 += inertia.M22; m23 += inertia.M23; m33 += inertia.M33;
                shapeMass += mass;
            }
        }

        JSymmetricMatrix scaled;
        if (shapeMass > 0f)
        {
            var k = _mass / shapeMass;
            scaled = new JSymmetricMatrix(m11 * k, m12 * k, m13 * k, m22 * k, m23 * k, m33 * k);
        }
        else
        {
            // No volume to go by: the inertia of a solid ball half a metre across.
            var i = 0.1f * _mass;
            scaled = new JSymmetricMatrix(i, 0, 0, i, 0, i);
        }
        Jitter.SetMassInertia(in scaled, _mass, false);
    }

    /// <summary>Moves the centre of mass inside the body, keeping the origin (and so the colliders) where they are.</summary>
    private void MoveCenterOfMass(Vector3 centerOfMass)
    {
        if (centerOfMass == _centerOfMass)
            return;
        var origin = Position;
        var velocity = Jitter.Velocity;
        var angular = Jitter.AngularVelocity;
        _centerOfMass = centerOfMass;
        foreach (var collider in _colliders)
            collider.PlaceShapes(centerOfMass);
        Quaternion rotation = Jitter.Orientation;
        Jitter.Position = origin + Vector3.Transform(centerOfMass, rotation);
        Jitter.Velocity = velocity;
        Jitter.AngularVelocity = angular;
    }

    /// <summary>Turns the forces kept since the last step into velocity, then applies drag.</summary>
    internal void BeforeStep(float dt)
    {
        if (IsStatic)
            return;

        if (_isKinematic)
        {
            PrepareKinematicMove(dt);
        }
        else
        {
            var hasForces = _force != Vector3.Zero || _acceleration != Vector3.Zero || _impulse != Vector3.Zero ||
                            _velocityChange != Vector3.Zero || _torque != Vector3.Zero ||
                            _angularAcceleration != Vector3.Zero || _angularImpulse != Vector3.Zero ||
                            _angularVelocityChange != Vector3.Zero;
            if (hasForces)
            {
                // Velocity is only written when something pushed: writing it every step would keep the body awake.
                var inverseMass = 1f / _mass;
                Jitter.Velocity = (Vector3)Jitter.Velocity + (_force * inverseMass + _acceleration) * dt +
                                  _impulse * inverseMass + _velocityChange;
                Jitter.AngularVelocity = (Vector3)Jitter.AngularVelocity +
                                         ApplyInverseInertia(_torque * dt + _angularImpulse) +
                                         _angularAcceleration * dt + _angularVelocityChange;
                Jitter.SetActivationState(true);
            }
            ApplyDamping(dt);
            // The step moves the body at the velocity it goes in with: a push past the limits would carry it
            // metres before the step's end could slow it.
            LimitSpeed();
        }

        if (!_canSleep && !Jitter.IsActive)
            Jitter.SetActivationState(true);

        PreStepVelocity = Jitter.Velocity;
        ClearForces();
    }

    /// <summary>
    /// Drag as the library's per-step damping: it multiplies the velocity by (1 − d) once per step, and
    /// 1 − d = 1 / (1 + drag · dt) is our per-second law.
    /// </summary>
    private void ApplyDamping(float dt)
    {
        if (dt == _dampingDt && _drag == _dampingDrag && _angularDrag == _dampingAngularDrag)
            return;
        _dampingDt = dt;
        _dampingDrag = _drag;
        _dampingAngularDrag = _angularDrag;
        Jitter.Damping = (1f - 1f / (1f + _drag * dt), 1f - 1f / (1f + _angularDrag * dt));
    }

    /// <summary>The velocity the body had going into the last step, for contact reports.</summary>
    internal Vector3 PreStepVelocity { get; private set; }

    internal void AfterStep()
    {
        if (IsStatic)
            return;
        if (!_isKinematic)
        {
            LimitSpeed();
            return;
        }
        // A kinematic body only moves when told; it keeps no velocity of its own into the next step.
        if (_hasMoveTarget || _hasRotateTarget)
        {
            _hasMoveTarget = false;
            _hasRotateTarget = false;
            Jitter.Velocity = JVector.Zero;
            Jitter.AngularVelocity = JVector.Zero;
        }
    }

    private void LimitSpeed()
    {
        if (!float.IsPositiveInfinity(_maxLinearSpeed))
        {
            Vector3 velocity = Jitter.Velocity;
            var speed = velocity.Length();
            if (speed > _maxLinearSpeed)
                Jitter.Velocity = velocity * (_maxLinearSpeed / speed);
        }
        if (!float.IsPositiveInfinity(_maxAngularSpeed))
        {
            Vector3 spin = Jitter.AngularVelocity;
            var rate = spin.Length();
            if (rate > _maxAngularSpeed)
                Jitter.AngularVelocity = spin * (_maxAngularSpeed / rate);
        }
    }

    /// <summary>True while the body is kept out of its world's work (see <see cref="PhysicsWorld.Park"/>).</summary>
    public bool IsParked { get; internal set; }

    // Parked: still, weightless and asleep, with nothing pending; it has no colliders, so nothing meets it.
    internal void Park()
    {
        IsParked = true;
        ClearForces();
        _hasMoveTarget = _hasRotateTarget = false;
        if (IsStatic)
            return;
        Jitter.Velocity = JVector.Zero;
        Jitter.AngularVelocity = JVector.Zero;
        Jitter.AffectedByGravity = false;
        Jitter.SetActivationState(false);
    }

    internal void Unpark()
    {
        IsParked = false;
        if (IsStatic)
            return;
        Jitter.AffectedByGravity = _useGravity;
        Jitter.Velocity = JVector.Zero;
        Jitter.AngularVelocity = JVector.Zero;
        Jitter.SetActivationState(true);
    }

    public void ClearForces()
    {
        _force = _acceleration = _impulse = _velocityChange = Vector3.Zero;
        _torque = _angularAcceleration = _angularImpulse = _angularVelocityChange = Vector3.Zero;
    }

    private void PrepareKinematicMove(float dt)
    {
        if (!_hasMoveTarget && !_hasRotateTarget)
        {
            // Left alone, a kinematic body stays put; its velocity is only cleared when it has one, so it can sleep.
            if ((Vector3)Jitter.Velocity != Vector3.Zero || (Vector3)Jitter.AngularVelocity != Vector3.Zero)
            {
                Jitter.Velocity = JVector.Zero;
                Jitter.AngularVelocity = JVector.Zero;
            }
            return;
        }

        Quaternion rotation = Jitter.Orientation;
        var targetRotation = _hasRotateTarget ? _rotateTarget : rotation;
        var targetOrigin = _hasMoveTarget ? _moveTarget : Position;
        var targetCenter = targetOrigin + Vector3.Transform(_centerOfMass, targetRotation);
        Vector3 center = Jitter.Position;
        Jitter.Velocity = (targetCenter - center) / dt;

        var angular = Vector3.Zero;
        if (_hasRotateTarget)
        {
            var delta = Quaternion.Normalize(targetRotation * Quaternion.Conjugate(rotation));
            if (delta.W < 0f)
                delta = new Quaternion(-delta.X, -delta.Y, -delta.Z, -delta.W);
            var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
            if (sinHalf > 1e-7f)
            {
                var angle = 2f * MathF.Atan2(sinHalf, delta.W);
                angular = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
            }
        }
        Jitter.AngularVelocity = angular;
    }

    /// <summary>World inverse inertia times a world vector: R · I⁻¹ · Rᵀ · v.</summary>
    private Vector3 ApplyInverseInertia(Vector3 worldVector)
    {
        if (worldVector == Vector3.Zero)
            return Vector3.Zero;
        Quaternion rotation = Jitter.Orientation;
        var local = Vector3.Transform(worldVector, Quaternion.Conjugate(rotation));
        var inverse = Jitter.InverseInertia;
        JVector localJ = local;
        var result = JVector.Transform(localJ, inverse);
        return Vector3.Transform(result, rotation);
    }
}
