using System.Numerics;

namespace Quillo.Shared.Track;

/// <summary>A baked node of a <see cref="TrackPath"/>: the longest way left to the start, and its position.</summary>
public struct Node
{
    public float distance;
    public Vector3 position;

    public Node(float distance, Vector3 position)
    {
        this.distance = distance;
        this.position = position;
    }
}
