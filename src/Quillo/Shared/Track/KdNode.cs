using System.Numerics;

namespace Quillo.Shared.Track;

/// <summary>One stored point of a <see cref="KdTreeVector"/>: its tree links and its place in the insertion list.</summary>
public sealed class KdNode
{
    public Vector3 component;
    public int level;
    public int id;
    public KdNode? left;
    public KdNode? right;
    public KdNode? next;
    public KdNode? oldRef;
}
