/*
 * Ray, sweep and overlap queries against the world's dynamic tree, filtered by layer, enabled
 * state and trigger setting. Each query first rejects unusable input, then calls BeginQuery to
 * store its filter, which Accepts reads for each proxy. Single casts hand the search to the
 * library with the delegates built in InitQueries, which must therefore have run before the first
 * cast. RaycastAll and Overlap instead collect proxies into _candidates and run the exact shape
 * tests themselves. That list is shared with the trigger update, and each of its users clears it
 * before filling it.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillo.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // The filters read the query's mask from fields, so that the delegates are made once and no query allocates.
    // Queries are not re-entrant: a filter never starts another query.
    private int _queryMask;
    /// <summary>
    /// Resolved once per query by BeginQuery, so Accepts needs only a plain bool and never sees the
    /// UseGlobal choice.
    /// </summary>
    private bool _queryTriggers;
    /// <summary>
    /// Null until InitQueries assigns them, hence the null-forgiving initialisers.
    /// </summary>
    private DynamicTree.RayCastFilterPre _rayPre = null!;
    private DynamicTree.RayCastFilterPost _rayPost = null!;
    private DynamicTree.SweepCastFilterPre _sweepPre = null!;
    private DynamicTree.SweepCastFilterPost _sweepPost = null!;

    /// <summary>
    /// The lambdas capture only this world, not the arguments of a query, so one set of delegates
    /// serves every later cast.
    /// </summary>
    private void InitQueries()
    {
        // Runs on a proxy before the exact ray test, so refused colliders cost no shape test and
        // cannot hide an accepted one behind them.
        _rayPre = proxy => proxy is IColliderShape owned && Accepts(owned.Collider);
        // A ray that starts inside a collider does not see it, nor does a cast that starts overlapping one.
        _rayPost = result => result.Lambda > 0f;
        _sweepPre = proxy => proxy is IColliderShape owned && Accepts(owned.Collider);
        // Lambda is the travel along the unit direction; zero means the swept shape already
        // overlaps at its start.
        _sweepPost = result => result.Lambda > 0f;
    }

    /// <summary>
    /// Must come before anything that leads to Accepts, otherwise the mask and trigger choice of
    /// the previous query would still apply.
    /// </summary>
    private void BeginQuery(int layerMask, QueryTriggerInteraction triggers)
    {
        _queryMask = layerMask;
        // Any value other than Ignore or Collide takes the world's QueriesHitTriggers, read afresh
        // for each query.
        _queryTriggers = triggers switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => QueriesHitTriggers,
        };
    }

    /// <summary>
    /// The layer is a bit index into the mask: layer 3 tests bit value 8, so a mask of 8 accepts
    /// only that layer, and the default of -1 has all bits set and accepts every layer. A null Body
    /// is refused here, which lets Overlap use the body afterwards without a check.
    /// </summary>
    private bool Accepts(PhysicsCollider collider) =>
        collider.Enabled && collider.Body != null && (_queryMask & (1 << collider.Layer)) != 0 &&
        (_queryTriggers || !collider.IsTrigger);

    /// <summary>
    /// Gives the unit direction the queries need: with length one, a lambda from the library is
    /// also a distance in world units. (3, 0, 4) has length 5 and becomes (0.6, 0, 0.8).
    /// </summary>
    private static bool TryDirection(Vector3 direction, out Vector3 unit)
    {
        var length = direction.Length();
        // Written as a negated comparison so that a NaN length fails too; a plain "length <=
        // 1e-12f" would let NaN through.
        if (!(length > 1e-12f) || !float.IsFinite(length))
        {
            unit = default;
            return false;
        }
        unit = direction / length;
        return true;
    }

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out PhysicsHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        // The negated test also refuses a NaN distance, besides zero and negative ones.
        if (!TryDirection(direction, out var unit) || !(maxDistance > 0f))
            return false;
        BeginQuery(layerMask, triggers);
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        // An unlimited ray uses the overload without a length, so infinity never enters the
        // library's arithmetic.
        var found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(origin, unit, _rayPre, _rayPost, out proxy, out normal, out lambda)
            : _world.DynamicTree.RayCast(origin, unit, maxDistance, _rayPre, _rayPost, out proxy, out normal, out lambda);
        // The pattern also proves proxy non-null and gives access to the collider that owns the
        // hit shape.
        if (!found || proxy is not IColliderShape owned)
            return false;
        hit = new PhysicsHit
        {
            Point = origin + unit * lambda,
            Normal = FacingBack(normal, unit),
            Distance = lambda,
            Collider = owned.Collider,
        };
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>
    /// Every collider along the ray, nearest first, one hit each (a mesh gives its nearest triangle), into
    /// <paramref name="results"/>; returns how many were written. When there are more, the nearest are kept.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, Span<PhysicsHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // An empty buffer must leave here, since the insertion below indexes results.
        if (results.Length == 0 || !TryDirection(direction, out var unit) || !(maxDistance > 0f))
            return 0;
        BeginQuery(layerMask, triggers);
        JVector from = origin;
        JVector along = unit;
        _candidates.Clear();
        // This tree query knows nothing of maxDistance or the filters; it only gathers proxies
        // whose boxes the line meets, and the loop applies the rest.
        _world.DynamicTree.Query(_candidates, in from, in along);

        var count = 0;
        // Between rounds, the first count entries of results are sorted by rising distance and
        // hold each collider at most once.
        foreach (var proxy in _candidates)
        {
            if (proxy is not IColliderShape owned || proxy is not RigidBodyShape shape || !Accepts(owned.Collider))
                continue;
            // Applies by hand the same start-inside rule as _rayPost, as the delegates are not
            // used on this path.
            if (!shape.RayCast(in from, in along, out var normal, out var lambda) || !(lambda > 0f) ||
                lambda > maxDistance)
                continue;

            var collider = owned.Collider;
            // One collider may own many shapes, such as a mesh's triangles, so look for a hit it
            // has already given.
            var existing = -1;
            for (var i = 0; i < count; i++)
            {
                if (results[i].Collider == collider)
                {
                    existing = i;
                    break;
                }
            }
            if (existing >= 0)
            {
                // The hit already listed is at least as near, so it stands; on a tie the first one
                // found stays.
                if (results[existing].Distance <= lambda)
                    continue;
                // Closes the gap left by the farther hit, so that the nearer one can be inserted
                // at its own place as if the collider were new.
                for (var i = existing; i < count - 1; i++)
                    results[i] = results[i + 1];
                count--;
            }

            var hit = new PhysicsHit
            {
                Point = origin + unit * lambda,
                Normal = FacingBack(normal, unit),
                Distance = lambda,
                Collider = collider,
            };
            // Walks back from the end past the farther hits; equal distances stay ahead of the new
            // one.
            var at = count;
            while (at > 0 && results[at - 1].Distance > lambda)
                at--;
            // The buffer is full and all it holds is at least as near, so this hit is dropped.
            if (at >= results.Length)
                continue;
            // When the buffer is full, the shift overwrites its farthest entry. With room for
            // three and distances 2, 5, 9, a hit at 4 gets at = 1 and last = 2, leaving 2, 4, 5
            // and count still 3.
            var last = Math.Min(count, results.Length - 1);
            for (var i = last; i > at; i--)
                results[i] = results[i - 1];
            results[at] = hit;
            if (count < results.Length)
                count++;
        }
        return count;
    }

    /// <summary>Every collider along the ray, nearest first, in a new array. Frame code should pass a buffer instead.</summary>
    public PhysicsHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // A completely filled buffer may have cut hits off, so only a count below its length is
        // taken as complete. Exactly 16 hits therefore cause a second full query with room for 32.
        var buffer = new PhysicsHit[16];
        while (true)
        {
            var count = RaycastAll(origin, direction, buffer, maxDistance, layerMask, triggers);
            if (count < buffer.Length)
                return buffer.AsSpan(0, count).ToArray();
            buffer = new PhysicsHit[buffer.Length * 2];
        }
    }

    /// <summary>Sweeps a sphere along the direction; the first collider it would touch. Colliders it starts in are ignored.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out PhysicsHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!(radius > 0f) || !TryDirection(direction, out var unit) || !(maxDistance > 0f))
            return false;
        BeginQuery(layerMask, triggers);
        JVector position = origin;
        JVector along = unit;
        // Of the two contact points returned, the second, on the collider that was hit, becomes
        // the hit's Point; the one on the sphere is discarded.
        var found = _world.DynamicTree.SweepCastSphere(radius, in position, in along, Finite(maxDistance), _sweepPre,
            _sweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda);
        return SweepHit(found, proxy, pointB, normal, lambda, unit, out hit);
    }

    /// <summary>
    /// Sweeps a capsule whose cap centres are <paramref name="point1"/> and <paramref name="point2"/>; the first
    /// collider it would touch.
    /// </summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out PhysicsHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!(radius > 0f) || !TryDirection(direction, out var unit) || !(maxDistance > 0f))
            return false;
        BeginQuery(layerMask, triggers);
        // The library places a capsule by its middle, so the cap centres are turned into midpoint,
        // rotation and half length. Centres (0, 0, 0) and (0, 2, 0) give position (0, 1, 0) and
        // half length 1, the radius not included.
        JVector position = (point1 + point2) * 0.5f;
        JVector along = unit;
        var orientation = CapsuleOrientation(point1, point2, out var halfLength);
        var found = _world.DynamicTree.SweepCastCapsule(radius, halfLength, in orientation, in position, in along,
            Finite(maxDistance), _sweepPre, _sweepPost, out var proxy, out _, out var pointB, out var normal,
            out var lambda);
        return SweepHit(found, proxy, pointB, normal, lambda, unit, out hit);
    }

    /// <summary>Sweeps a box of the given half extents and rotation; the first collider it would touch.</summary>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out PhysicsHit hit, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        // Each half extent must be positive on its own; a flat box or a NaN component gives no
        // hit.
        if (!(halfExtents.X > 0f && halfExtents.Y > 0f && halfExtents.Z > 0f) || !TryDirection(direction, out var unit) ||
            !(maxDistance > 0f))
            return false;
        BeginQuery(layerMask, triggers);
        JVector half = halfExtents;
        // Callers may pass a rotation that has drifted from unit length; it must be normalised to
        // act as a pure rotation.
        JQuaternion rotation = Quaternion.Normalize(orientation);
        JVector position = center;
        JVector along = unit;
        var found = _world.DynamicTree.SweepCastBox(in half, in rotation, in position, in along, Finite(maxDistance),
            _sweepPre, _sweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda);
        return SweepHit(found, proxy, pointB, normal, lambda, unit, out hit);
    }

    /// <summary>The colliders touching the sphere, into <paramref name="results"/>; returns how many were written.</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<PhysicsCollider> results, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!(radius > 0f))
            return 0;
        var support = SupportPrimitives.CreateSphere(radius);
        // The world-space box only selects candidates from the tree; Overlap then tests the sphere
        // itself, so colliders near a corner of the box are not reported.
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        return Overlap(ref support, JQuaternion.Identity, center, box, results, layerMask, triggers);
    }

    public PhysicsCollider[] OverlapSphere(Vector3 center, float radius, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Collect(results => OverlapSphere(center, radius, results, layerMask, triggers));

    /// <summary>The colliders touching the capsule with cap centres <paramref name="point0"/> and <paramref name="point1"/>.</summary>
    public int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, Span<PhysicsCollider> results,
        int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!(radius > 0f))
            return 0;
        var orientation = CapsuleOrientation(point0, point1, out var halfLength);
        var support = SupportPrimitives.CreateCapsule(radius, halfLength);
        var r = new Vector3(radius);
        // The box spanning both cap centres, grown by the radius on each side, encloses the
        // capsule at any tilt.
        var box = new JBoundingBox(Vector3.Min(point0, point1) - r, Vector3.Max(point0, point1) + r);
        return Overlap(ref support, orientation, (point0 + point1) * 0.5f, box, results, layerMask, triggers);
    }

    public PhysicsCollider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Collect(results => OverlapCapsule(point0, point1, radius, results, layerMask, triggers));

    /// <summary>The colliders touching the box of the given half extents and rotation.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, Span<PhysicsCollider> results,
        int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!(halfExtents.X > 0f && halfExtents.Y > 0f && halfExtents.Z > 0f))
            return 0;
        orientation = Quaternion.Normalize(orientation);
        var support = SupportPrimitives.CreateBox(halfExtents);
        // The tree works with axis-aligned boxes, so the rotated box needs the half size of its
        // enclosing one.
        var reach = AbsRotated(halfExtents, orientation);
        var box = new JBoundingBox(center - reach, center + reach);
        return Overlap(ref support, orientation, center, box, results, layerMask, triggers);
    }

    public PhysicsCollider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = -1,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Collect(results => OverlapBox(center, halfExtents, orientation, results, layerMask, triggers));

    /// <summary>
    /// Shared end of the overlap queries. The box must enclose the support shape at the given
    /// position and orientation, as a collider outside it is never tested. Results come in the
    /// order the tree yields them, not by distance.
    /// </summary>
    private int Overlap<T>(ref T support, JQuaternion orientation, JVector position, JBoundingBox box,
        Span<PhysicsCollider> results, int layerMask, QueryTriggerInteraction triggers) where T : ISupportMappable
    {
        if (results.Length == 0)
            return 0;
        BeginQuery(layerMask, triggers);
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, in box);
        var count = 0;
        foreach (var proxy in _candidates)
        {
            if (proxy is not IColliderShape owned || proxy is not RigidBodyShape shape || !Accepts(owned.Collider))
                continue;
            var collider = owned.Collider;
            // Skips the further shapes of a collider already written, which keeps entries unique
            // and saves their exact tests.
            if (Listed(results, count, collider))
                continue;
            // Cannot be null, because Accepts has just refused colliders without a body.
            var body = collider.Body!;
            JQuaternion shapeOrientation = body.Jitter.Orientation;
            JVector shapePosition = body.Jitter.Position;
            if (!NarrowPhase.Overlap(in support, in shape, in orientation, in shapeOrientation, in position,
                    in shapePosition))
                continue;
            results[count++] = collider;
            // Stops at a full buffer; which colliders are left out then depends on the tree's
            // order. Collect reads a full buffer as a sign to try again.
            if (count == results.Length)
                break;
        }
        return count;
    }

    /// <summary>
    /// Looks only at the first count entries, since the rest of the caller's buffer may hold old
    /// values.
    /// </summary>
    private static bool Listed(Span<PhysicsCollider> results, int count, PhysicsCollider collider)
    {
        for (var i = 0; i < count; i++)
        {
            if (results[i] == collider)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Repeats the whole query with a doubled buffer until at least one slot stays free, which
    /// proves nothing was cut off; then returns an array of the exact size.
    /// </summary>
    private static PhysicsCollider[] Collect(OverlapInto query)
    {
        var buffer = new PhysicsCollider[32];
        while (true)
        {
            var count = query(buffer);
            if (count < buffer.Length)
                return buffer.AsSpan(0, count).ToArray();
            buffer = new PhysicsCollider[buffer.Length * 2];
        }
    }

    /// <summary>
    /// Span is a ref struct, which a generic delegate can take as a type argument only where it
    /// explicitly allows that, so the buffer query has its own delegate type.
    /// </summary>
    private delegate int OverlapInto(Span<PhysicsCollider> results);

    /// <summary>
    /// Turns the library's sweep output into a hit. Lambda serves as the distance because the casts
    /// pass a unit direction; on a miss hit stays default.
    /// </summary>
    private static bool SweepHit(bool found, IDynamicTreeProxy? proxy, JVector pointB, JVector normal, float lambda,
        Vector3 unit, out PhysicsHit hit)
    {
        hit = default;
        if (!found || proxy is not IColliderShape owned)
            return false;
        hit = new PhysicsHit
        {
            Point = pointB,
            Normal = FacingBack(normal, unit),
            Distance = lambda,
            Collider = owned.Collider,
        };
        return true;
    }

    /// <summary>Normals of hits face the way the query came from.</summary>
    private static Vector3 FacingBack(Vector3 normal, Vector3 direction)
    {
        var length = normal.Length();
        // A degenerate or NaN normal cannot be normalised, so the reverse of the query direction
        // stands in for it.
        if (!(length > 1e-12f))
            return -direction;
        normal /= length;
        // With direction (0, -1, 0), a normal of (0, -1, 0) has dot product 1 and is flipped to
        // (0, 1, 0); one at right angles to the direction is kept as it is.
        return Vector3.Dot(normal, direction) > 0f ? -normal : normal;
    }

    /// <summary>
    /// The sweeps are given a length in every case, so an unlimited one becomes the largest finite
    /// float.
    /// </summary>
    private static float Finite(float distance) => float.IsPositiveInfinity(distance) ? float.MaxValue : distance;

    /// <summary>The library's capsules run along their local Y; turn Y onto the segment between the cap centres.</summary>
    private static JQuaternion CapsuleOrientation(Vector3 point0, Vector3 point1, out float halfLength)
    {
        var axis = point1 - point0;
        var length = axis.Length();
        halfLength = length * 0.5f;
        // Cap centres that nearly coincide define no axis, and dividing by their length would be
        // unstable; the capsule is then almost a sphere, so its rotation hardly matters.
        if (!(length > 1e-6f))
            return JQuaternion.Identity;
        return JQuaternion.CreateFromToRotation(JVector.UnitY, axis / length);
    }

    /// <summary>
    /// Half size of the axis-aligned box around a rotated one: each half axis is rotated alone, and
    /// the absolute parts are summed per world axis. Half extents (2, 1, 1) turned 90 degrees about
    /// Z give (0, 2, 0) + (1, 0, 0) + (0, 0, 1) = (1, 2, 1).
    /// </summary>
    private static Vector3 AbsRotated(Vector3 half, Quaternion rotation)
    {
        var x = Vector3.Abs(Vector3.Transform(new Vector3(half.X, 0, 0), rotation));
        var y = Vector3.Abs(Vector3.Transform(new Vector3(0, half.Y, 0), rotation));
        var z = Vector3.Abs(Vector3.Transform(new Vector3(0, 0, half.Z), rotation));
        return x + y + z;
    }
}
