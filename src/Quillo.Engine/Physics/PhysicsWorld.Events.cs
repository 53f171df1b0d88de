using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillo.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Triggers are ours: the library has none. Each step every trigger is tested against what its box touches,
    // exactly, and the pairs found are compared with the last step's to tell enter, stay and exit.
    private readonly List<PhysicsCollider> _triggers = new();
    // The pair tables start at the size of a busy race (a pile-up, a rocket's blast), so a step in the middle of
    // one does not stop to grow them; the spare pairs are made with the world for the same reason.
    private const int ReadyPairs = 64;
    private readonly Dictionary<ulong, TriggerPair> _triggerPairs = new(ReadyPairs * 2);
    private readonly List<TriggerPair> _triggerOrder = new(ReadyPairs * 2);
    private readonly Stack<TriggerPair> _freeTriggerPairs = ReadyStack<TriggerPair>();
    private readonly List<TriggerEvent> _triggerEvents = new(ReadyPairs * 2);
    // What a trigger's box or a query finds in the tree: over a level's road, made of a few thousand triangles, a
    // zone finds hundreds at once.
    private const int ReadyCandidates = 1024;
    private readonly List<IDynamicTreeProxy> _candidates = new(ReadyCandidates);

    private readonly Dictionary<ulong, CollisionPair> _collisionPairs = new(ReadyPairs * 2);
    private readonly List<CollisionPair> _collisionOrder = new(ReadyPairs * 2);
    private readonly Stack<CollisionPair> _freeCollisionPairs = ReadyStack<CollisionPair>();
    private readonly List<CollisionEvent> _collisionEvents = new(ReadyPairs * 2);
    private readonly HashSet<(ulong, ulong)> _gathered = new(ReadyPairs * 2);

    private static Stack<T> ReadyStack<T>() where T : new()
    {
        var stack = new Stack<T>(ReadyPairs * 2);
        for (var i = 0; i < ReadyPairs; i++)
            stack.Push(new T());
        return stack;
    }
    private bool _stepping;

    /// <summary>The trigger events of the last step, ordered by pair (the ids of the two colliders).</summary>
    public IReadOnlyList<TriggerEvent> TriggerEvents => _triggerEvents;

    /// <summary>The collision events of the last step, ordered by pair (the ids of the two colliders).</summary>
    public IReadOnlyList<CollisionEvent> CollisionEvents => _collisionEvents;

    private static ulong PairKey(PhysicsCollider a, PhysicsCollider b) =>
        a.Id < b.Id ? ((ulong)(uint)a.Id << 32) | (uint)b.Id : ((ulong)(uint)b.Id << 32) | (uint)a.Id;

    private void InsertTrigger(PhysicsCollider collider)
    {
        var index = _triggers.Count;
        while (index > 0 && _triggers[index - 1].Id > collider.Id)
            index--;
        _triggers.Insert(index, collider);
    }

    private void UpdateTriggers()
    {
        var step = StepCount;
        var tree = _world.DynamicTree;
        foreach (var trigger in _triggers)
        {
            var body = trigger.Body;
            if (body == null || !trigger.Enabled || !body.DetectCollisions)
                continue;
            JQuaternion orientation = body.Jitter.Orientation;
            JVector position = body.Jitter.Position;
            foreach (var shape in trigger.Shapes)
            {
                var box = shape.WorldBoundingBox;
                _candidates.Clear();
                tree.Query(_candidates, in box);
                foreach (var proxy in _candidates)
                {
                    if (proxy is not IColliderShape owned || proxy is not RigidBodyShape otherShape)
                        continue;
                    var other = owned.Collider;
                    var otherBody = other.Body;
                    if (other == trigger || otherBody == null || otherBody == body || !other.Enabled ||
                        !otherBody.DetectCollisions || (body.IsStatic && otherBody.IsStatic) ||
                        !Layers.Collide(trigger.Layer, other.Layer))
                        continue;

                    var key = PairKey(trigger, other);
                    if (_triggerPairs.TryGetValue(key, out var pair) && pair.SeenStep == step)
                        continue;

                    var shapeA = shape;
                    JQuaternion otherOrientation = otherBody.Jitter.Orientation;
                    JVector otherPosition = otherBody.Jitter.Position;
                    if (!NarrowPhase.Overlap(in shapeA, in otherShape, in orientation, in otherOrientation,
                            in position, in otherPosition))
                        continue;

                    if (pair == null)
                    {
                        pair = _freeTriggerPairs.Count > 0 ? _freeTriggerPairs.Pop() : new TriggerPair();
                        var triggerFirst = !other.IsTrigger || trigger.Id < other.Id;
                        pair.Trigger = triggerFirst ? trigger : other;
                        pair.Other = triggerFirst ? other : trigger;
                        pair.Key = key;
                        pair.EnterStep = step;
                        _triggerPairs.Add(key, pair);
                        InsertOrdered(_triggerOrder, pair, key);
                    }
                    pair.SeenStep = step;
                }
            }
        }

        _triggerEvents.Clear();
        var kept = 0;
        for (var i = 0; i < _triggerOrder.Count; i++)
        {
            var pair = _triggerOrder[i];
            if (pair.SeenStep == step)
            {
                var phase = pair.EnterStep == step ? ContactPhase.Enter : ContactPhase.Stay;
                _triggerEvents.Add(new TriggerEvent(phase, pair.Trigger, pair.Other));
                _triggerOrder[kept++] = pair;
            }
            else
            {
                _triggerEvents.Add(new TriggerEvent(ContactPhase.Exit, pair.Trigger, pair.Other));
                _triggerPairs.Remove(pair.Key);
                pair.Trigger = null!;
                pair.Other = null!;
                _freeTriggerPairs.Push(pair);
            }
        }
        _triggerOrder.RemoveRange(kept, _triggerOrder.Count - kept);
    }

    /// <summary>
    /// A pair made and broken within one step (a fast bounce) may be removed by the library before the step
    /// returns; its solved points are read here, as it ends. A pair already reported holds stale points by now and
    /// simply exits.
    /// </summary>
    private void OnEndCollide(Arbiter arbiter)
    {
        if (!_stepping)
            return;
        ref var contact = ref arbiter.Handle.Data;
        if (!TryGetCollider(contact.Key.Key1, out var first) || !TryGetCollider(contact.Key.Key2, out var second))
            return;
        if (_collisionPairs.TryGetValue(PairKey(first, second), out var pair) && pair.SeenStep == StepCount)
            return;
        Gather(ref contact, StepCount + 1, sleeping: false);
    }

    private void UpdateCollisions()
    {
        var step = StepCount;
        var data = _world.RawData;
        var active = data.ActiveContacts;
        for (var i = 0; i < active.Length; i++)
            Gather(ref active[i], step, sleeping: false);
        var inactive = data.InactiveContacts;
        for (var i = 0; i < inactive.Length; i++)
            Gather(ref inactive[i], step, sleeping: true);

        _gathered.Clear();
        _collisionEvents.Clear();
        var kept = 0;
        for (var i = 0; i < _collisionOrder.Count; i++)
        {
            var pair = _collisionOrder[i];
            if (pair.SeenStep == step)
            {
                var phase = pair.EnterStep == step ? ContactPhase.Enter : ContactPhase.Stay;
                _collisionEvents.Add(new CollisionEvent(phase, pair.ForA, pair.ForB));
                _collisionOrder[kept++] = pair;
            }
            else if (pair.SleepStep == step)
            {
                _collisionOrder[kept++] = pair;
            }
            else
            {
                pair.ForA.Reset(pair.A, pair.B);
                pair.ForB.Reset(pair.B, pair.A);
                _collisionEvents.Add(new CollisionEvent(ContactPhase.Exit, pair.ForA, pair.ForB));
                _collisionPairs.Remove(pair.Key);
                _freeCollisionPairs.Push(pair);
            }
        }
        _collisionOrder.RemoveRange(kept, _collisionOrder.Count - kept);
    }

    /// <summary>Adds one library contact (up to four points between two shapes) to its collider pair.</summary>
    private void Gather(ref ContactData contact, long step, bool sleeping)
    {
        // Low four bits: points valid now; next four: points the solver used in this step.
        var used = (contact.UsageMask | (contact.UsageMask >> 4)) & ContactData.MaskContactAll;
        if (used == 0 || !_gathered.Add((contact.Key.Key1, contact.Key.Key2)))
            return;
        if (!TryGetCollider(contact.Key.Key1, out var first) || !TryGetCollider(contact.Key.Key2, out var second))
            return;
        if (first == second || first.Body == null || second.Body == null)
            return;

        var key = PairKey(first, second);
        if (!_collisionPairs.TryGetValue(key, out var pair))
        {
            pair = _freeCollisionPairs.Count > 0 ? _freeCollisionPairs.Pop() : new CollisionPair();
            pair.Key = key;
            pair.A = first.Id < second.Id ? first : second;
            pair.B = first.Id < second.Id ? second : first;
            pair.EnterStep = step;
            pair.SeenStep = -1;
            pair.SleepStep = -1;
            _collisionPairs.Add(key, pair);
            InsertOrdered(_collisionOrder, pair, key);
        }

        if (sleeping)
        {
            // Resting pairs are neither reported nor ended while both bodies sleep.
            if (pair.SeenStep != step)
                pair.SleepStep = step;
            return;
        }

        var firstIsA = pair.A == first;
        var bodyA = pair.A.Body!;
        var bodyB = pair.B.Body!;
        if (pair.SeenStep != step)
        {
            pair.SeenStep = step;
            pair.ForA.Reset(pair.A, pair.B);
            pair.ForB.Reset(pair.B, pair.A);
            pair.ImpulseOnA = Vector3.Zero;
        }

        // The library's contact normal points from the second body towards the first, and a positive normal
        // impulse pushes the first body along it.
        Vector3 body1Center = first.Body.Jitter.Position;
        Vector3 body2Center = second.Body.Jitter.Position;
        var impulseOnFirst = Vector3.Zero;
        for (var slot = 0; slot < 4; slot++)
        {
            if ((used & (ContactData.MaskContact0 << slot)) == 0)
                continue;
            ref var point = ref ContactSlot(ref contact, slot);
            Vector3 normal = -(Vector3)point.Normal;
            var p1 = body1Center + (Vector3)point.RelativePosition1;
            var p2 = body2Center + (Vector3)point.RelativePosition2;
            var separation = Vector3.Dot(p1 - p2, normal);
            var impulse = point.Impulse * _substeps;
            impulseOnFirst += normal * impulse;
            var where = (p1 + p2) * 0.5f;
            if (firstIsA)
            {
                pair.ForA.AddContact(new PhysicsContactPoint(where, normal, separation, impulse));
                pair.ForB.AddContact(new PhysicsContactPoint(where, -normal, separation, impulse));
            }
            else
            {
                pair.ForA.AddContact(new PhysicsContactPoint(where, -normal, separation, impulse));
                pair.ForB.AddContact(new PhysicsContactPoint(where, normal, separation, impulse));
            }
        }

        pair.ImpulseOnA += firstIsA ? impulseOnFirst : -impulseOnFirst;
        var relative = bodyB.PreStepVelocity - bodyA.PreStepVelocity;
        pair.ForA.Set(relative, pair.ImpulseOnA);
        pair.ForB.Set(-relative, -pair.ImpulseOnA);
    }

    private static ref ContactData.Contact ContactSlot(ref ContactData contact, int slot)
    {
        switch (slot)
        {
            case 0: return ref contact.Contact0;
            case 1: return ref contact.Contact1;
            case 2: return ref contact.Contact2;
            default: return ref contact.Contact3;
        }
    }

    /// <summary>Pairs are kept in key order as they are made, so each step lists them without sorting.</summary>
    private static void InsertOrdered<T>(List<T> ordered, T pair, ulong key) where T : IKeyed
    {
        int low = 0, high = ordered.Count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (ordered[middle].Key < key)
                low = middle + 1;
            else
                high = middle;
        }
        ordered.Insert(low, pair);
    }

    private interface IKeyed
    {
        ulong Key { get; }
    }

    private void DispatchEvents()
    {
        var handler = EventHandler;
        if (handler == null)
            return;
        for (var i = 0; i < _triggerEvents.Count; i++)
        {
            var e = _triggerEvents[i];
            handler.OnTrigger(in e);
        }
        for (var i = 0; i < _collisionEvents.Count; i++)
        {
            var e = _collisionEvents[i];
            handler.OnCollision(in e);
        }
    }

    private sealed class TriggerPair : IKeyed
    {
        public ulong Key { get; set; }
        public PhysicsCollider Trigger = null!;
        public PhysicsCollider Other = null!;
        public long EnterStep;
        public long SeenStep;
    }

    private sealed class CollisionPair : IKeyed
    {
        public readonly PhysicsContact ForA = new();
        public readonly PhysicsContact ForB = new();
        public ulong Key { get; set; }
        public PhysicsCollider A = null!;
        public PhysicsCollider B = null!;
        public long EnterStep;
        public long SeenStep;
        public long SleepStep;
        public Vector3 ImpulseOnA;
    }
}
