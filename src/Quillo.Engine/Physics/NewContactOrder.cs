using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quillo.Engine.Physics;

/// <summary>
/// The contacts a step makes anew, taken up in the order of their pairs of shapes, not in the order the broad phase
/// met them. The library walks its table of touching pairs in the order of their places in it, and lays that table out
/// by a hash the runtime seeds anew in every process; the contacts it makes in that order join bodies into islands,
/// wake them and put them to sleep in that order, and the broad phase's tree takes back what moved in the order they
/// woke. So the same race grew another tree in every process, and every query that lists what it finds in the tree's
/// order answered otherwise (a blast pushes each body by the first of its colliders listed): the race ended elsewhere.
/// Each contact made is moved to its place among those made before it in the same step, before the library takes them
/// up. The library has no setting for it: its fields are reached by name, and should a version lack one, nothing is
/// reordered.
/// </summary>
internal sealed class NewContactOrder
{
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly FieldInfo? WorldDetect = typeof(World).GetField("detect", Own);
    private static readonly FieldInfo? WorldDeferred = typeof(World).GetField("deferredArbiters", Own);
    private static readonly FieldInfo? DeferredItems = WorldDeferred?.FieldType.GetField("array", Own);

    private readonly World _world;
    private readonly Action<IDynamicTreeProxy, IDynamicTreeProxy>? _detect;
    private readonly object? _deferred;
    // The contacts made so far in this step: the first places of the library's list of them, in order.
    private int _made;
    // The list was not as expected (the library changed): the rest of the step is left as the library has it.
    private bool _lost;

    public NewContactOrder(World world)
    {
        _world = world;
        if (DeferredItems == null || WorldDetect?.GetValue(world) is not Action<IDynamicTreeProxy, IDynamicTreeProxy> detect
            || WorldDeferred?.GetValue(world) is not { } deferred)
            return;
        _detect = detect;
        _deferred = deferred;
        WorldDetect.SetValue(world, new Action<IDynamicTreeProxy, IDynamicTreeProxy>(DetectInOrder));
        world.PreStep += BeginStep;
    }

    private void BeginStep(TimeStep step)
    {
        _made = 0;
        _lost = false;
    }

    private void DetectInOrder(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (_lost || a is not RigidBodyShape shapeA || b is not RigidBodyShape shapeB)
        {
            _detect!(a, b);
            return;
        }
        var (first, second) = shapeA.ShapeId < shapeB.ShapeId ? (shapeA.ShapeId, shapeB.ShapeId) : (shapeB.ShapeId, shapeA.ShapeId);
        var touching = _world.GetArbiter(first, second, out _);
        _detect!(a, b);
        if (touching || !_world.GetArbiter(first, second, out var made))
            return;
        if (DeferredItems!.GetValue(_deferred) is not Arbiter[] items || _made >= items.Length || items[_made] != made)
        {
            _lost = true;
            return;
        }
        var at = _made++;
        while (at > 0 && Before(made, items[at - 1]))
        {
            items[at] = items[at - 1];
            at--;
        }
        items[at] = made;
    }

    private static bool Before(Arbiter a, Arbiter b)
    {
        var x = a.Handle.Data.Key;
        var y = b.Handle.Data.Key;
        return x.Key1 < y.Key1 || (x.Key1 == y.Key1 && x.Key2 < y.Key2);
    }
}
