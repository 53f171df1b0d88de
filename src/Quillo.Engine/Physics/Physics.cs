/*
 * Forwards static calls to the physics module of the current engine and to its world, keeping no
 * state here. Queries run in the world on PhysicsCollider objects, and their answers are then
 * turned into engine types: hits through RaycastHit.From, overlaps through the Collider held in
 * UserData. The NonAlloc forms and the two Check methods work in the module's shared HitBuffer and
 * ColliderBuffer, so one query must be done with a buffer before the next one fills it.
 */
using System.Numerics;

namespace Quillo.Engine.Physics;

/// <summary>
/// The physics of the current engine: gravity, the simulation switch, the layer matrix and the queries. Each query
/// takes a layer mask and a trigger switch. The "NonAlloc" forms fill the caller's buffer and return the count;
/// the others make a new array and are for tools and set-up, not for frame code.
/// </summary>
public static class Physics
{
    /// <summary>
    /// As bits, -5 is all ones but bit 2, so this mask holds all 32 layers except layer 2. The
    /// rays, the casts and CheckSphere start from it; the overlaps and CheckBox start from
    /// AllLayers.
    /// </summary>
    public const int DefaultRaycastLayers = -5;
    public const int AllLayers = -1;
    /// <summary>
    /// A mask, not a layer index: 4 is 1 &lt;&lt; 2, the bit of layer 2, and its complement ~4 is
    /// DefaultRaycastLayers.
    /// </summary>
    public const int IgnoreRaycastLayer = 4;

    /// <summary>
    /// Looked up again at each use, so a change of Engine.Current takes effect at the next call.
    /// Methods that need both a buffer and the world read it once into a local, so that both come
    /// from the same module.
    /// </summary>
    private static PhysicsModule Module => PhysicsModule.Of(Engine.Current);

    private static PhysicsWorld World => Module.World;

    /// <summary>(0, −9.81, 0) by default.</summary>
    public static Vector3 gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>When off, fixed steps leave the world alone; <see cref="Simulate"/> still steps it.</summary>
    public static bool autoSimulation
    {
        get => World.AutoSimulation;
        set => World.AutoSimulation = value;
    }

    /// <summary>Whether queries that do not say otherwise see triggers; true by default.</summary>
    public static bool queriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Solver iterations of the world when no body asks for more (the library has one count for all).</summary>
    public static int defaultSolverIterations
    {
        get => Module.BaseSolverIterations.Solver;
        // The pair is replaced whole, so the relaxation count is read back and kept. Values below
        // 1 become 1: setting 0 gives one solver iteration.
        set => Module.BaseSolverIterations = (Math.Max(1, value), Module.BaseSolverIterations.Relaxation);
    }

    /// <summary>
    /// The relaxation half of the same pair, with the solver half left as it was. Unlike the solver
    /// count it may be zero; negative values become 0.
    /// </summary>
    public static int defaultSolverVelocityIterations
    {
        get => Module.BaseSolverIterations.Relaxation;
        set => Module.BaseSolverIterations = (Module.BaseSolverIterations.Solver, Math.Max(0, value));
    }

    /// <summary>Steps the world by hand, with the transform syncs and callbacks of a fixed step.</summary>
    public static void Simulate(float step) => Module.Simulate(step);

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        World.Layers.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        World.Layers.GetIgnoreLayerCollision(layer1, layer2);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = World.Raycast(origin, direction, out var hit, maxDistance, layerMask, queryTriggerInteraction);
        // On a miss hitInfo is reset to default, so nothing the caller had in it survives; the
        // world's own hit is read only when something was found.
        hitInfo = found ? RaycastHit.From(hit) : default;
        return found;
    }

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/>.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var module = Module;
        var buffer = module.HitBuffer;
        // The span is cut to the shorter of the two arrays, so the copy below can't run past
        // results. With 8 places in results and a buffer of 5, at most 5 hits come back; entries
        // of results from the count on keep their old content.
        var count = module.World.RaycastAll(origin, direction, buffer.AsSpan(0, Math.Min(buffer.Length, results.Length)),
            maxDistance, layerMask, queryTriggerInteraction);
        for (var i = 0; i < count; i++)
            results[i] = RaycastHit.From(buffer[i]);
        return count;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var hits = World.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction);
        // Hits are converted one for one, so the order and number the world gave are kept, and no
        // hits give an empty array.
        var results = new RaycastHit[hits.Length];
        for (var i = 0; i < hits.Length; i++)
            results[i] = RaycastHit.From(hits[i]);
        return results;
    }

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = World.SphereCast(origin, radius, direction, out var hit, maxDistance, layerMask, queryTriggerInteraction);
        hitInfo = found ? RaycastHit.From(hit) : default;
        return found;
    }

    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = World.CapsuleCast(point1, point2, radius, direction, out var hit, maxDistance, layerMask,
            queryTriggerInteraction);
        hitInfo = found ? RaycastHit.From(hit) : default;
        return found;
    }

    /// <summary>
    /// The orientation has no default and must be given, although it stands after hitInfo.
    /// </summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hitInfo,
        Quaternion orientation, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = World.BoxCast(center, halfExtents, direction, out var hit, orientation, maxDistance, layerMask,
            queryTriggerInteraction);
        hitInfo = found ? RaycastHit.From(hit) : default;
        return found;
    }

    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var module = Module;
        var buffer = module.ColliderBuffer.AsSpan(0, Math.Min(module.ColliderBuffer.Length, results.Length));
        // The buffer argument and the span the query fills are the same memory, and the query runs
        // before Copy is entered, so Copy sees the colliders just found.
        return Copy(buffer, module.World.OverlapSphere(position, radius, buffer, layerMask, queryTriggerInteraction), results);
    }

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        ToComponents(World.OverlapSphere(position, radius, layerMask, queryTriggerInteraction));

    public static int OverlapCapsuleNonAlloc(Vector3 point0, Vector3 point1, float radius, Collider[] results,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var module = Module;
        var buffer = module.ColliderBuffer.AsSpan(0, Math.Min(module.ColliderBuffer.Length, results.Length));
        return Copy(buffer, module.World.OverlapCapsule(point0, point1, radius, buffer, layerMask, queryTriggerInteraction),
            results);
    }

    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        ToComponents(World.OverlapCapsule(point0, point1, radius, layerMask, queryTriggerInteraction));

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var module = Module;
        var buffer = module.ColliderBuffer.AsSpan(0, Math.Min(module.ColliderBuffer.Length, results.Length));
        return Copy(buffer,
            module.World.OverlapBox(center, halfExtents, orientation, buffer, layerMask, queryTriggerInteraction), results);
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        ToComponents(World.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction));

    /// <summary>Whether any collider overlaps the box: the same answer as a non-empty <see cref="OverlapBox"/>, with nothing made.</summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var module = Module;
        // The whole buffer is offered, since the first collider found may have no Collider
        // component and a later one may.
        var buffer = module.ColliderBuffer.AsSpan();
        var count = module.World.OverlapBox(center, halfExtents, orientation, buffer, layerMask, queryTriggerInteraction);
        var any = false;
        for (var i = 0; i < count; i++)
        {
            // The loop doesn't stop at the first match, because each slot filled must also be
            // emptied.
            any |= buffer[i].UserData is Collider;
            buffer[i] = null!;
        }
        return any;
    }

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var module = Module;
        // One slot is enough, as only a count above zero matters. UserData is not looked at here,
        // so a collider without a component counts too.
        return module.World.OverlapSphere(position, radius, module.ColliderBuffer.AsSpan(0, 1), layerMask,
            queryTriggerInteraction) > 0;
    }

    /// <summary>
    /// Moves the components out of the shared buffer, closing the gaps left by colliders without
    /// one: of three found where the second has none, results gets places 0 and 1 and the return is
    /// 2. The count written never passes the count found, which the callers' spans hold within
    /// results.
    /// </summary>
    private static int Copy(Span<PhysicsCollider> found, int count, Collider[] results)
    {
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            if (found[i].UserData is Collider collider)
                results[written++] = collider;
            // Emptied so that the module's buffer doesn't keep removed colliders alive between
            // queries.
            found[i] = null!;
        }
        return written;
    }

    /// <summary>
    /// Leaves out colliders whose UserData is no Collider, so the array may be shorter than what
    /// the world found; the order is kept.
    /// </summary>
    private static Collider[] ToComponents(PhysicsCollider[] found)
    {
        var results = new List<Collider>(found.Length);
        foreach (var collider in found)
        {
            if (collider.UserData is Collider component)
                results.Add(component);
        }
        return results.ToArray();
    }
}
