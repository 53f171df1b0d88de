using System.Numerics;

namespace Quillo.Engine.Physics;

/// <summary>
/// The physics of one engine. At each fixed step (after the behaviours' FixedUpdate): bodies and colliders follow
/// the transforms the game moved, the world steps, dynamic bodies move their transforms, then the trigger and
/// collision callbacks of the step are told to the behaviours of both objects, in the world's order. Interpolating
/// bodies show a smoothed pose only from the end of the frame's fixed steps until the next frame begins: FixedUpdate,
/// the step and the callbacks always see the true pose, so probes cast from the transform land where the body is.
/// </summary>
public sealed class PhysicsModule : IEngineModule
{
    private readonly Engine _engine;
    private readonly List<Rigidbody> _rigidbodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _moving = new();
    internal readonly PhysicsHit[] HitBuffer = new PhysicsHit[64];
    internal readonly PhysicsCollider[] ColliderBuffer = new PhysicsCollider[256];

    public PhysicsModule(Engine engine)
    {
        _engine = engine;
        World = new PhysicsWorld();
        BaseSolverIterations = World.SolverIterations;
    }

    /// <summary>The world's solver and relaxation iterations when no running body asks for more.</summary>
    public (int Solver, int Relaxation) BaseSolverIterations { get; set; }

    public PhysicsWorld World { get; }

    /// <summary>The physics of <paramref name="engine"/>, added to it when it has none yet.</summary>
    public static PhysicsModule Of(Engine engine) =>
        engine.GetModule<PhysicsModule>() ?? engine.AddModule(new PhysicsModule(engine));

    public IReadOnlyList<Rigidbody> Rigidbodies => _rigidbodies;

    public void FixedStep(float fixedDeltaTime)
    {
        if (World.AutoSimulation)
            Simulate(fixedDeltaTime);
    }

    /// <summary>One step of <paramref name="dt"/> seconds, with the transform syncs and callbacks around it.</summary>
    public void Simulate(float dt)
    {
        var (solver, relaxation) = BaseSolverIterations;
        for (var i = 0; i < _rigidbodies.Count; i++)
        {
            var rigidbody = _rigidbodies[i];
            FollowTransform(rigidbody);
            solver = Math.Max(solver, rigidbody.solverIterations);
            relaxation = Math.Max(relaxation, rigidbody.solverVelocityIterations);
        }
        if (World.SolverIterations != (solver, relaxation))
            World.SolverIterations = (solver, relaxation);
        for (var i = 0; i < _colliders.Count; i++)
            _colliders[i].Sync();

        World.Step(dt);

        for (var i = 0; i < _rigidbodies.Count; i++)
            WriteTransform(_rigidbodies[i]);
        Dispatch();
    }

    /// <summary>Interpolating bodies go back to their true pose before this frame's FixedUpdate reads them.</summary>
    public void BeginFrame()
    {
        for (var i = 0; i < _rigidbodies.Count; i++)
        {
            var rigidbody = _rigidbodies[i];
            if (!rigidbody._showsInterpolated)
                continue;
            rigidbody._showsInterpolated = false;
            var body = rigidbody._body;
            // A transform the game moved since keeps its place: the next step takes the body there.
            if (body == null || !rigidbody.TransformIsAsWritten())
                continue;
            rigidbody.transform.SetPositionAndRotation(body.Position, body.Rotation);
            rigidbody.MarkWritten();
        }
    }

    /// <summary>Interpolating bodies show the pose between their last two steps for the rest of the frame.</summary>
    public void AfterFixedSteps()
    {
        var time = _engine.Time;
        var step = time.fixedDeltaTime;
        if (!(step > 0f))
            return;
        var alpha = Math.Clamp((time.time - time.fixedTime) / step, 0f, 1f);
        for (var i = 0; i < _rigidbodies.Count; i++)
        {
            var rigidbody = _rigidbodies[i];
            if (rigidbody.interpolation != RigidbodyInterpolation.Interpolate || rigidbody.isKinematic ||
                rigidbody._body is not { IsSleeping: false } || !rigidbody.TransformIsAsWritten())
                continue;
            var position = Vector3.Lerp(rigidbody._previousPosition, rigidbody._currentPosition, alpha);
            var rotation = Quaternion.Slerp(rigidbody._previousRotation, rigidbody._currentRotation, alpha);
            rigidbody.transform.SetPositionAndRotation(position, rotation);
            rigidbody.MarkWritten();
            rigidbody._showsInterpolated = true;
        }
    }

    public void Shutdown() => World.Dispose();

    internal void Add(Rigidbody rigidbody)
    {
        _rigidbodies.Add(rigidbody);
        // Colliders already in the world below this body move over to it (the nearest body above wins).
        _moving.Clear();
        rigidbody.gameObject.CollectInChildren(_moving, includeInactive: false);
        foreach (var collider in _moving)
        {
            if (collider._physics != null)
                collider.Attach();
        }
        _moving.Clear();
    }

    internal void Remove(Rigidbody rigidbody)
    {
        _rigidbodies.Remove(rigidbody);
        _moving.Clear();
        foreach (var collider in _colliders)
        {
            if (collider._rigidbody == rigidbody)
                _moving.Add(collider);
        }
        foreach (var collider in _moving)
            collider.Detach();
        // A body switched off is kept for when it is switched on again; one being destroyed goes.
        if (rigidbody._body != null)
        {
            if (rigidbody._destroying || rigidbody._destroyed)
                World.RemoveBody(rigidbody._body);
            else
            {
                World.Park(rigidbody._body);
                rigidbody._parked = rigidbody._body;
            }
        }
        rigidbody._body = null;
        // Colliders that go on running find the next body above, or join the static world. Those the same switch-off
        // is on its way to (a whole car switched off: its body goes first, its children after) leave with it, and
        // stand on no body of their own in between.
        foreach (var collider in _moving)
        {
            if (collider.isActiveAndEnabled && !collider._destroying && StaysOn(collider.gameObject))
                collider.Attach();
        }
        _moving.Clear();
    }

    // An object is switched off from the top down: while a switch-off walks a hierarchy, the objects it has not yet
    // reached still count as on below one it has already switched off.
    private static bool StaysOn(SceneObject o)
    {
        for (var t = o.transform; t != null; t = t.parent)
        {
            var above = t.gameObject;
            if (!above.activeInHierarchy || above._destroying)
                return false;
        }
        return true;
    }

    internal void ReattachColliders(Rigidbody rigidbody)
    {
        _moving.Clear();
        rigidbody.gameObject.CollectInChildren(_moving, includeInactive: false);
        foreach (var collider in _moving)
        {
            if (collider is MeshCollider && collider._physics != null)
            {
                collider.Detach();
                collider.Attach();
            }
        }
        _moving.Clear();
    }

    internal void Add(Collider collider) => _colliders.Add(collider);

    /// <summary>
    /// How many colliders (of them triggers) and rigid bodies lie under <paramref name="root"/>, switched off or not.
    /// </summary>
    public static (int Colliders, int Triggers, int Rigidbodies) CountBodies(SceneObject root)
    {
        var counts = (Colliders: 0, Triggers: 0, Rigidbodies: 0);
        Count(root, ref counts);
        return counts;

        static void Count(SceneObject o, ref (int Colliders, int Triggers, int Rigidbodies) counts)
        {
            var components = o.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i]._destroyed)
                    continue;
                if (components[i] is Collider collider)
                {
                    counts.Colliders++;
                    if (collider.isTrigger)
                        counts.Triggers++;
                }
                else if (components[i] is Rigidbody)
                {
                    counts.Rigidbodies++;
                }
            }
            var children = o.transform._children;
            for (var i = 0; i < children.Count; i++)
                Count(children[i].gameObject, ref counts);
        }
    }

    /// <summary>
    /// Room in the physics lists for <paramref name="colliders"/> more colliders than are in the world now (of them
    /// <paramref name="triggers"/> triggers) and <paramref name="rigidbodies"/> more rigid bodies, joining at once:
    /// what a scene made switched off to show later (a pool's rockets, each with its shield sensor) then joins without
    /// a list growing in the middle of play. Each collider may stand on a body of its own.
    /// </summary>
    public static void MakeRoom(SceneObject inScene, int colliders, int triggers, int rigidbodies)
    {
        if (colliders <= 0 && rigidbodies <= 0)
            return;
        var module = Of(inScene._engine);
        module._colliders.EnsureCapacity(module._colliders.Count + colliders);
        module._rigidbodies.EnsureCapacity(module._rigidbodies.Count + rigidbodies);
        module.World.MakeRoom(colliders + rigidbodies, colliders, triggers);
    }

    internal void Remove(Collider collider) => _colliders.Remove(collider);

    /// <summary>A transform moved by the game moves its body: kinematic ones sweep there, dynamic ones jump.</summary>
    private static void FollowTransform(Rigidbody rigidbody)
    {
        var body = rigidbody._body;
        rigidbody._followedTransform = false;
        if (body == null)
            return;
        var t = rigidbody.transform;
        var position = t.position;
        var rotation = t.rotation;
        if (position == rigidbody._writtenPosition && rotation == rigidbody._writtenRotation)
            return;
        if (body.IsKinematic)
        {
            body.MovePosition(position);
            body.MoveRotation(rotation);
            rigidbody._followedTransform = true;
        }
        else
        {
            body.SetPose(position, rotation);
            // A jump, not a move: the frames after it show the body where it landed, not on the way there.
            rigidbody._previousPosition = rigidbody._currentPosition = position;
            rigidbody._previousRotation = rigidbody._currentRotation = rotation;
        }
        rigidbody._writtenPosition = position;
        rigidbody._writtenRotation = rotation;
    }

    private static void WriteTransform(Rigidbody rigidbody)
    {
        var body = rigidbody._body;
        if (body == null || body.IsSleeping)
            return;
        rigidbody._previousPosition = rigidbody._currentPosition;
        rigidbody._previousRotation = rigidbody._currentRotation;
        rigidbody._currentPosition = body.Position;
        rigidbody._currentRotation = body.Rotation;
        if (rigidbody._followedTransform)
            return;
        rigidbody.transform.SetPositionAndRotation(rigidbody._currentPosition, rigidbody._currentRotation);
        rigidbody.MarkWritten();
    }

    private void Dispatch()
    {
        var triggers = World.TriggerEvents;
        for (var i = 0; i < triggers.Count; i++)
        {
            var e = triggers[i];
            if (e.Trigger.UserData is not Collider a || e.Other.UserData is not Collider b)
                continue;
            SendTrigger(a, b, e.Phase);
            SendTrigger(b, a, e.Phase);
        }

        var collisions = World.CollisionEvents;
        for (var i = 0; i < collisions.Count; i++)
        {
            var e = collisions[i];
            if (e.A.ThisCollider.UserData is not Collider a || e.B.ThisCollider.UserData is not Collider b)
                continue;
            SendCollision(a, View(e.A), e.Phase);
            SendCollision(b, View(e.B), e.Phase);
        }
    }

    private static Collision View(PhysicsContact contact) => contact.View.Wrap(contact);

    private void SendTrigger(Collider self, Collider other, ContactPhase phase) =>
        Send(self, new TriggerMessage(other, phase));

    private void SendCollision(Collider self, Collision collision, ContactPhase phase) =>
        Send(self, new CollisionMessage(collision, phase));

    // A contact is told to the collider's own object, then to its rigidbody's object when that is another one.
    private void Send<TMessage>(Collider self, TMessage message) where TMessage : struct, IContactMessage
    {
        if (self._destroyed)
            return;
        var own = self.gameObject;
        Send(own, message);
        var body = self.attachedRigidbody;
        if (body != null && !body._destroyed && body.gameObject != own)
            Send(body.gameObject, message);
    }

    private void Send<TMessage>(SceneObject target, TMessage message) where TMessage : struct, IContactMessage
    {
        if (target._destroyed || !target.activeInHierarchy)
            return;
        var components = target._components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour._destroyed || behaviour._destroying)
                continue;
            try
            {
                message.Deliver(behaviour);
            }
            catch (Exception e)
            {
                _engine.Report(e, behaviour);
            }
        }
    }

    // Structs behind a generic constraint, so that telling a contact allocates nothing.
    private interface IContactMessage
    {
        void Deliver(Behaviour behaviour);
    }

    private readonly struct TriggerMessage(Collider other, ContactPhase phase) : IContactMessage
    {
        public void Deliver(Behaviour behaviour) => behaviour.InvokeTrigger(phase, other);
    }

    private readonly struct CollisionMessage(Collision collision, ContactPhase phase) : IContactMessage
    {
        public void Deliver(Behaviour behaviour) => behaviour.InvokeCollision(phase, collision);
    }
}
