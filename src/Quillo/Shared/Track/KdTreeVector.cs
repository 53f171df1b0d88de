using System.Collections;
using System.Numerics;
using Quillo.Engine;

namespace Quillo.Shared.Track;

/// <summary>
/// A k-d tree of positions for nearest-point lookups. In flat mode only x and z count, so a point right above or
/// below a query is as near as one beside it. Beside the tree the nodes form a list in insertion order, which gives
/// every point a stable index: the id the nearest search reports.
/// </summary>
public sealed class KdTreeVector : IEnumerable<Vector3>
{
    private readonly bool _just2D;
    private KdNode? _root;
    private KdNode? _last;
    private int _count;
    private KdNode?[]? _open;
    private float[]? _bounds;

    public KdTreeVector(bool just2D = false) => _just2D = just2D;

    public int Count => _count;

    public bool IsReadOnly => false;

    public bool Just2D => _just2D;

    /// <summary>Level time of the last rate-limited rebuild; −1 until the first.</summary>
    public float LastUpdate { get; private set; } = -1f;

    public float AverageSearchLength { get; set; }

    public float AverageSearchDeep { get; set; }

    public Vector3 this[int index]
    {
        get
        {
            if (index < 0 || index >= _count)
                throw new ArgumentOutOfRangeException(nameof(index), index, "no point at this index");
            var node = _root == null ? null : First();
            for (var i = 0; i < index; i++)
                node = node!.next;
            return node!.component;
        }
    }

    public void Add(Vector3 point) => Insert(new KdNode { component = point });

    public void AddAll(IReadOnlyList<Vector3> points)
    {
        for (var i = 0; i < points.Count; i++)
            Add(points[i]);
    }

    public void AddAll(Vector3[] points)
    {
        for (var i = 0; i < points.Length; i++)
            Add(points[i]);
    }

    public void Clear()
    {
        _root = null;
        _last = null;
        _count = 0;
    }

    public void RemoveAt(int index)
    {
        var nodes = Nodes();
        nodes.RemoveAt(index);
        Reinsert(nodes);
    }

    public void RemoveAll(Predicate<Vector3> match)
    {
        var nodes = Nodes();
        nodes.RemoveAll(n => match(n.component));
        Reinsert(nodes);
    }

    /// <summary>The first point in insertion order that matches, or the zero vector.</summary>
    public Vector3 Find(Predicate<Vector3> match)
    {
        for (var node = First(); node != null; node = node.next)
            if (match(node.component))
                return node.component;
        return Vector3.Zero;
    }

    public KdTreeVector FindAll(Predicate<Vector3> match)
    {
        var result = new KdTreeVector(_just2D);
        for (var node = First(); node != null; node = node.next)
            if (match(node.component))
                result.Add(node.component);
        return result;
    }

    public int CountAll(Predicate<Vector3> match)
    {
        var n = 0;
        for (var node = First(); node != null; node = node.next)
            if (match(node.component))
                n++;
        return n;
    }

    public List<Vector3> ToList()
    {
        var list = new List<Vector3>(_count);
        for (var node = First(); node != null; node = node.next)
            list.Add(node.component);
        return list;
    }

    public Vector3 FindClosest(Vector3 position) => FindClosestNode(position, null).component;

    public int FindCloseIndex(Vector3 position) => FindClosestNode(position, null).id;

    /// <summary>Every point the nearest search looked at, in the order it looked.</summary>
    public List<Vector3> FindClose(Vector3 position)
    {
        var traversed = new List<Vector3>();
        FindClosestNode(position, traversed);
        return traversed;
    }

    /// <summary>Rebuilds the tree from the insertion list, after stored points were moved.</summary>
    public void UpdatePositions()
    {
        for (var node = First(); node != null; node = node.next)
            node.oldRef = node.next;
        var start = First();
        _root = null;
        _last = null;
        _count = 0;
        for (var node = start; node != null;)
        {
            var following = node.oldRef;
            node.next = null;
            Insert(node);
            node = following;
        }
    }

    /// <summary>Rebuilds at most <paramref name="rate"/> times per second of level time.</summary>
    public void UpdatePositions(int rate)
    {
        var now = Time.timeSinceLevelLoad;
        if (LastUpdate >= 0f && now - LastUpdate < 1f / rate)
            return;
        LastUpdate = now;
        UpdatePositions();
    }

    public IEnumerator<Vector3> GetEnumerator()
    {
        for (var node = First(); node != null; node = node.next)
            yield return node.component;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // The insertion list starts at the node with id 0; the root is always the first node inserted.
    private KdNode? First() => _root;

    private int Axis(int level) => _just2D ? (level % 2 == 0 ? 0 : 2) : level % 3;

    private static float Coordinate(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private float Distance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        if (_just2D)
            return dx * dx + dz * dz;
        var dy = a.Y - b.Y;
        return dx * dx + dy * dy + dz * dz;
    }

    private void Insert(KdNode node)
    {
        node.id = _count;
        _count++;
        node.level = 0;
        node.left = null;
        node.right = null;

        KdNode? parent = null;
        for (var walk = _root; walk != null;)
        {
            parent = walk;
            var axis = Axis(walk.level);
            walk = Coordinate(node.component, axis) < Coordinate(walk.component, axis) ? walk.left : walk.right;
        }

        if (_last != null)
            _last.next = node;
        _last = node;

        if (parent == null)
        {
            _root = node;
            return;
        }

        node.level = parent.level + 1;
        var parentAxis = Axis(parent.level);
        if (Coordinate(parent.component, parentAxis) > Coordinate(node.component, parentAxis))
            parent.left = node;
        else
            parent.right = node;
    }

    private List<KdNode> Nodes()
    {
        var nodes = new List<KdNode>(_count);
        for (var node = First(); node != null; node = node.next)
            nodes.Add(node);
        return nodes;
    }

    private void Reinsert(List<KdNode> nodes)
    {
        Clear();
        foreach (var node in nodes)
        {
            node.next = null;
            node.oldRef = null;
        }
        foreach (var node in nodes)
            Insert(node);
    }

    /// <summary>
    /// Makes the room a nearest search works in for the points held now, so that the first search (in the middle of a
    /// race) allocates nothing; a search after more points were added makes more room itself.
    /// </summary>
    public void ReadySearch()
    {
        if (_open == null || _bounds == null || _open.Length < _count)
        {
            _open = new KdNode?[_count];
            _bounds = new float[_count];
        }
    }

    private KdNode FindClosestNode(Vector3 position, List<Vector3>? traversed)
    {
        if (_root == null)
            return new KdNode();

        ReadySearch();
        var open = _open!;
        var bounds = _bounds!;
        // Each node is queued at most once (from its parent), so the queue never outgrows the tree; only the part a
        // search used is cleared afterwards. Beside each queued node, the least distance any point of its subtree can
        // have (from the splitting planes crossed to reach it): a subtree that cannot hold a strictly nearer point
        // than the best found by the time it is reached is passed over, which cannot change the answer.
        open[0] = _root;
        bounds[0] = 0f;
        var free = 1;

        var bestDistance = float.MaxValue;
        KdNode? best = null;
        var visited = 0;
        for (var i = 0; i < free; i++)
        {
            var bound = bounds[i];
            if (bound >= bestDistance)
                continue;
            var node = open[i]!;
            visited++;
            traversed?.Add(node.component);
            var d = Distance(position, node.component);
            var axis = Axis(node.level);
            var s = Coordinate(node.component, axis);
            var q = Coordinate(position, axis);
            KdNode? near, far;
            if (s > q)
            {
                near = node.left;
                far = node.right;
            }
            else
            {
                near = node.right;
                far = node.left;
            }
            if (near != null)
            {
                bounds[free] = bound;
                open[free++] = near;
            }
            var m = MathF.Min(d, bestDistance);
            var plane = (s - q) * (s - q);
            if (far != null && m > plane)
            {
                bounds[free] = MathF.Max(bound, plane);
                open[free++] = far;
            }
            if (d < bestDistance)
            {
                best = node;
                bestDistance = m;
            }
        }

        Array.Clear(open, 0, free);
        AverageSearchLength = (AverageSearchLength * 99f + visited) / 100f;
        AverageSearchDeep = (AverageSearchDeep * 99f + best!.level) / 100f;
        return best;
    }
}
