using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Shared.Track;

/// <summary>
/// A track as a graph of node objects joined by directed connections, with for each node the longest way still to
/// drive back to node 0, the start. Every cycle of the graph must pass through node 0.
/// </summary>
public sealed class TrackPath : Behaviour
{
    public Transform[] nodes = [];
    public List<ConnectionNode> connections = new();
    private KdTreeVector _kdNodes = new(true);
    private readonly List<Node> _bakedNodes = new();

    public IReadOnlyList<Node> BakedNodes => _bakedNodes;

    protected override void Start() => IndexNodes();

    /// <summary>Indexes the node positions on the ground plane; done at the first frame.</summary>
    public void IndexNodes()
    {
        _kdNodes = new KdTreeVector(true);
        foreach (var node in nodes)
            _kdNodes.Add(node.position);
    }

    public float GetFullDistanceFrom(int id, float currentDistance)
    {
        var longest = 0f;
        foreach (var connection in connections)
        {
            if (connection.from != id)
                continue;
            var a = Vector3.Distance(nodes[id].position, nodes[connection.to].position);
            if (connection.to != 0)
                a += GetFullDistanceFrom(connection.to, a + currentDistance);
            longest = MathF.Max(longest, a);
        }
        return longest;
    }

    public void BakeDistance()
    {
        _bakedNodes.Clear();
        for (var id = 0; id < nodes.Length; id++)
            _bakedNodes.Add(new Node(GetFullDistanceFrom(id, 0f), nodes[id].position));
    }

    public Vector3 GetDirectionFromConnection(int con)
    {
        var c = connections[con];
        return (nodes[c.to].position - nodes[c.from].position).Normalized();
    }

    public Vector3 FindClosest(Vector3 pos) => _kdNodes.FindClosest(pos);

    private int FindNearest(Vector3 pos) => _kdNodes.FindCloseIndex(pos);

    public List<ConnectionNode> FromConnections(int id)
    {
        var list = new List<ConnectionNode>();
        foreach (var connection in connections)
            if (connection.from == id)
                list.Add(connection);
        return list;
    }

    public List<int> NextWaypoints(int id) => NextWaypoints(FromConnections(id));

    public List<int> NextWaypoints(Transform currentWay)
    {
        var list = new List<int>();
        foreach (var connection in connections)
            if (nodes[connection.from] == currentWay)
                list.Add(connection.to);
        return list;
    }

    public List<int> NextWaypoints(List<ConnectionNode> from)
    {
        var list = new List<int>(from.Count);
        foreach (var connection in from)
            list.Add(connection.to);
        return list;
    }

    /// <summary>
    /// Where on the graph a position lies: on the connection out of its nearest node that leads the longest way
    /// home, at the share of the drop in remaining distance driven along it.
    /// </summary>
    public Vector3 GetTrackPathPosition(Vector3 pos, out int currentCon)
    {
        currentCon = 0;
        var id = FindNearest(pos);
        var p = nodes[id].position;
        var best = -1;
        var bestDistance = -2f;
        for (var k = 0; k < connections.Count; k++)
        {
            if (connections[k].from != id)
                continue;
            var d = _bakedNodes[connections[k].to].distance;
            if (d > bestDistance)
            {
                bestDistance = d;
                best = k;
            }
        }
        if (best < 0)
            return pos;

        currentCon = best;
        var chosen = connections[best];
        var start = _bakedNodes[chosen.from];
        var end = _bakedNodes[chosen.to];
        var t = start.distance == end.distance
            ? 0f
            : Mathf.Clamp01(-Vector3.Dot(pos - p, chosen.dir) / (end.distance - start.distance));
        return start.position + t * (end.position - start.position);
    }
}
