using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillo.Engine.Physics;

/// <summary>
/// The rigid-body world: bodies and colliders, gravity, the fixed step, layer filtering, queries, and the trigger
/// and contact reports made after each step. Coordinates are the game's own (+X right, +Y up, +Z forward); the
/// dynamics do not care about handedness, so nothing is converted.
/// Everything runs on the calling thread, so a run with the same inputs gives the same results.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly World _world;
    private readonly List<PhysicsBody> _bodies = new();
    private readonly Dictionary<ulong, PhysicsCollider> _shapeOwners = new();
    private readonly ContactFilter _filter;
    private int _nextBodyId;
    private int _nextColliderId;
    private int _substeps = 1;
    private readonly NewContactOrder _newContacts;

    public PhysicsWorld()
    {
        _world = new World();
        _world.Gravity = new JVector(0f, -9.81f, 0f);
        _filter = new ContactFilter(this);
        _world.BroadPhaseFilter = _filter;
        // Two pieces of the fixed world never touch each other: the tree keeps no pair of them. A level of a few
        // hundred static colliders lying against one another would otherwise fill the tree's pair table at its load
        // and have it shrink the table in the middle of the race, once those pairs are found idle.
        _world.DynamicTree.Filter = MayPair;
        _world.NarrowPhaseFilter = _filter;
        _world.SubstepCount = _substeps;
        // Contacts are solved in a fixed order, so the same inputs give the same race on every run.
        _world.SolveMode = SolveMode.Deterministic;
        // And new contacts are taken up in a fixed order, so the islands, the bodies woken and the broad phase's tree
        // are the same on every run too.
        _newContacts = new NewContactOrder(_world);
        ContactRoom.Reserve(_world);
        EndCollideHandler = OnEndCollide;
        Layers = new PhysicsLayers();
        Layers.MatrixChanged += DropAllContacts;
        InitQueries();
    }

    public PhysicsLayers Layers { get; }

    /// <summary>Acceleration of gravity, m/s²; (0, −9.81, 0) by default.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>When false, the engine's fixed step leaves the world alone; <see cref="Step"/> still works.</summary>
    public bool AutoSimulation { get; set; } = true;

    /// <summary>Whether queries asked with <see cref="QueryTriggerInteraction.UseGlobal"/> see triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Library substeps per step: more is stiffer and dearer. One by default.</summary>
    public int SubstepCount
    {
        get => _substeps;
        set
        {
            _substeps = Math.Max(1, value);
            _world.SubstepCount = _substeps;
        }
    }

    /// <summary>Solver iterations per substep (contacts) and relaxation iterations after it.</summary>
    public (int Solver, int Relaxation) SolverIterations
    {
        get => _world.SolverIterations;
        set => _world.SolverIterations = (Math.Max(1, value.Solver), Math.Max(0, value.Relaxation));
    }

    /// <summary>Whether resting bodies may fall asleep at all (each body may also refuse, see <see cref="PhysicsBody.CanSleep"/>).</summary>
    public bool AllowSleeping
    {
        get => _world.AllowDeactivation;
        set => _world.AllowDeactivation = value;
    }

    /// <summary>Steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Length of the last step, seconds.</summary>
    public float LastStepDeltaTime { get; private set; }

    /// <summary>Told about every event of a step, in the order of <see cref="TriggerEvents"/> then <see cref="CollisionEvents"/>.</summary>
    public IPhysicsEventHandler? EventHandler { get; set; }

    public IReadOnlyList<PhysicsBody> Bodies => _bodies;

    /// <summary>A body that moves: dynamic, or kinematic when <paramref name="kinematic"/> is set.</summary>
    public PhysicsBody CreateBody(Vector3 position, Quaternion rotation, bool kinematic = false)
    {
        var jitter = _world.CreateRigidBody();
        ContactRoom.Reserve(jitter, moving: true);
        var body = new PhysicsBody(this, jitter, isStatic: false, _nextBodyId++);
        body.SetPose(position, rotation);
        body.IsKinematic = kinematic;
        Add(body);
        return body;
    }

    public PhysicsBody CreateBody(Vector3 position) => CreateBody(position, Quaternion.Identity);

    /// <summary>A body of the fixed world: ground, walls, and colliders that have no rigid body.</summary>
    public PhysicsBody CreateStaticBody(Vector3 position, Quaternion rotation)
    {
        var jitter = _world.CreateRigidBody();
        ContactRoom.Reserve(jitter, moving: false);
        var body = new PhysicsBody(this, jitter, isStatic: true, _nextBodyId++);
        body.SetPose(position, rotation);
        Add(body);
        return body;
    }

    public PhysicsBody CreateStaticBody(Vector3 position) => CreateStaticBody(position, Quaternion.Identity);

    private void Add(PhysicsBody body)
    {
        _bodies.Add(body);
        // The parked bodies keep their room in the list, made as a body is made: bringing them back makes nothing.
        _bodies.EnsureCapacity(_bodies.Count + _parked);
        if (_bodies.Count > _sleepRoom)
        {
            // Every body of a level made at its load falls asleep in the same step, a second or so into the race:
            // the library's list of those going to sleep is grown now, with the bodies, and not doubled over and
            // over in that step.
            _sleepRoom = Math.Max(64, _bodies.Count * 2);
            GoingToSleep?.EnsureCapacity(_sleepRoom);
        }
    }

    private int _sleepRoom;

    // The library's own list of the islands it puts to sleep in a step, reached by its name (null should a version
    // of the library have none: the list then grows as it did).
    private Stack<(Island, bool)>? GoingToSleep => _goingToSleep ??=
        typeof(World).GetField("inactivateIslands", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)
            ?.GetValue(_world) as Stack<(Island, bool)>;

    private Stack<(Island, bool)>? _goingToSleep;

    /// <summary>
    /// Takes a body and its colliders out of the world's work but keeps it, at rest, for <see cref="Unpark"/>: a
    /// pooled object switched off and on again reuses its body instead of making a new one. Pairs its colliders were
    /// in end at the next step.
    /// </summary>
    public void Park(PhysicsBody body)
    {
        if (body.World != this || !body.IsValid || body.IsParked)
            return;
        body.DetachAll();
        body.Park();
        _bodies.Remove(body);
        _parked++;
    }

    // The bodies parked now: the list of bodies at work keeps room for them (see Add).
    private int _parked;

    /// <summary>Brings a parked body back into the world's work, at rest where <paramref name="position"/> says.</summary>
    public void Unpark(PhysicsBody body, Vector3 position, Quaternion rotation)
    {
        if (body.World != this || !body.IsValid || !body.IsParked)
            return;
        body.Unpark();
        _parked--;
        body.SetPose(position, rotation);
        _bodies.Add(body);
    }

    /// <summary>Removes a body and its colliders; pairs they were in end at the next step.</summary>
    public void RemoveBody(PhysicsBody body)
    {
        if (body.World != this || !body.IsValid)
            return;
        body.DetachAll();
        _world.Remove(body.Jitter);
        body.IsValid = false;
        if (body.IsParked) _parked--;
        body.IsParked = false;
        _bodies.Remove(body);
    }

    /// <summary>
    /// Advances the world by <paramref name="dt"/> seconds: kept forces and drag, integration and contacts, then the
    /// trigger and collision reports of the step.
    /// </summary>
    public void Step(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt))
            throw new ArgumentOutOfRangeException(nameof(dt), dt, "A step must be positive and finite.");

        LastStepDeltaTime = dt;
        foreach (var body in _bodies)
            body.BeforeStep(dt);

        _stepping = true;
        try
        {
            _world.Step(dt, multiThread: false);
        }
        finally
        {
            _stepping = false;
        }

        foreach (var body in _bodies)
            body.AfterStep();

        StepCount++;
        UpdateTriggers();
        UpdateCollisions();
        DispatchEvents();
    }

    public void Dispose()
    {
        Layers.MatrixChanged -= DropAllContacts;
        _world.Dispose();
    }

    private static bool MayPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        World.DefaultDynamicTreeFilter(proxyA, proxyB) &&
        !(proxyA is RigidBodyShape { RigidBody.MotionType: MotionType.Static } && proxyB is RigidBodyShape { RigidBody.MotionType: MotionType.Static });

    internal Action<Arbiter> EndCollideHandler { get; }

    internal int NextColliderId() => _nextColliderId++;

    /// <summary>
    /// Room for <paramref name="bodies"/> more bodies in the world's work than now, <paramref name="shapes"/> more
    /// shapes and <paramref name="triggers"/> more triggers: those that will join it later then join without a list
    /// growing in that step.
    /// </summary>
    internal void MakeRoom(int bodies, int shapes, int triggers)
    {
        _bodies.EnsureCapacity(_bodies.Count + bodies);
        _triggers.EnsureCapacity(_triggers.Count + triggers);
        // The table of shapes, tens of thousands over a level's road, is made again whole when it grows: it doubles,
        // as the lists do, so that a pool loading copy after copy does not make it again for each.
        var room = _shapeOwners.EnsureCapacity(0);
        if (_shapeOwners.Count + shapes > room)
            _shapeOwners.EnsureCapacity(Math.Max(_shapeOwners.Count + shapes, room * 2));
    }

    internal void OnShapeAdded(RigidBodyShape shape, PhysicsCollider collider) => _shapeOwners[shape.ShapeId] = collider;

    internal void OnShapeRemoved(RigidBodyShape shape) => _shapeOwners.Remove(shape.ShapeId);

    internal void OnColliderAttached(PhysicsCollider collider) => OnColliderChanged(collider);

    internal void OnColliderChanged(PhysicsCollider collider)
    {
        var listed = _triggers.Contains(collider);
        var wanted = collider.IsTrigger && collider.Body != null;
        if (wanted && !listed)
            InsertTrigger(collider);
        else if (!wanted && listed)
            _triggers.Remove(collider);
    }

    internal void OnColliderDetached(PhysicsCollider collider) => _triggers.Remove(collider);

    internal bool TryGetCollider(ulong shapeId, out PhysicsCollider collider) =>
        _shapeOwners.TryGetValue(shapeId, out collider!);

    private void DropAllContacts()
    {
        foreach (var body in _bodies)
            body.DropContacts();
    }

    /// <summary>Whether two colliders may push each other: both enabled, solid, detecting, one dynamic, on colliding layers.</summary>
    internal bool MayTouch(PhysicsCollider a, PhysicsCollider b)
    {
        if (a.Body == b.Body || a.Body == null || b.Body == null)
            return false;
        if (!a.Enabled || !b.Enabled || a.IsTrigger || b.IsTrigger)
            return false;
        if (!a.Body.DetectCollisions || !b.Body.DetectCollisions)
            return false;
        // Kinematic and static bodies do not answer contacts, so a pair of them has nothing to solve or report.
        if (!a.Body.IsDynamic && !b.Body.IsDynamic)
            return false;
        return Layers.Collide(a.Layer, b.Layer);
    }

    /// <summary>
    /// Friction and bounce of a contact pair, from the two colliders' materials. The library keeps one friction and
    /// one restitution per body and copies them into a pair when it makes it; we overwrite the pair's values before
    /// its points are added, so that even the first impact bounces as the materials say.
    /// </summary>
    private void ApplyMaterials(RigidBodyShape shapeA, RigidBodyShape shapeB)
    {
        if (shapeA is not IColliderShape a || shapeB is not IColliderShape b)
            return;
        var ma = a.Collider.EffectiveMaterial;
        var mb = b.Collider.EffectiveMaterial;
        if (shapeB.ShapeId < shapeA.ShapeId)
            (shapeA, shapeB) = (shapeB, shapeA);
        _world.GetOrCreateArbiter(shapeA.ShapeId, shapeB.ShapeId, shapeA.RigidBody, shapeB.RigidBody, out var arbiter);
        ref var data = ref arbiter.Handle.Data;
        data.Friction = PhysicsMaterial.CombinedFriction(ma, mb);
        data.Restitution = PhysicsMaterial.CombinedBounciness(ma, mb);
    }

    /// <summary>Library hook: layer matrix and trigger rules before the narrow phase, edge smoothing after it.</summary>
    private sealed class ContactFilter : IBroadPhaseFilter, INarrowPhaseFilter
    {
        private readonly PhysicsWorld _owner;
        private readonly TriangleEdgeCollisionFilter _edges = new();

        public ContactFilter(PhysicsWorld owner) => _owner = owner;

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not IColliderShape a || proxyB is not IColliderShape b)
                return false;
            return _owner.MayTouch(a.Collider, b.Collider);
        }

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
            ref JVector normal, ref float penetration)
        {
            if (!_edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
                return false;
            _owner.ApplyMaterials(shapeA, shapeB);
            return true;
        }
    }
}
