using System.Numerics;

namespace Quillo.Shared.Track;

/// <summary>A directed connection of a <see cref="TrackPath"/>, between node ids.</summary>
public struct ConnectionNode
{
    public int from;
    public int to;
    public Vector3 dir;

    public ConnectionNode(int from, int to, Vector3 dir)
    {
        this.from = from;
        this.to = to;
        this.dir = dir;
    }
}
