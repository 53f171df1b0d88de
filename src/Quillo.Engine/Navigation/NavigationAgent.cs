using System.Numerics;

namespace Quillo.Engine.Navigation;

/// <summary>
/// Follows a path's corners: which corner to steer at from a given position, and a step along the corners. Corners
/// count as reached within <see cref="stoppingDistance"/>, measured over the ground (heights ignored).
/// </summary>
public sealed class NavigationAgent
{
    private Vector3[] _corners = new Vector3[8];
    private int _count;
    private int _next;

    /// <summary>Metres from a corner at which it counts as reached.</summary>
    public float stoppingDistance = 1f;

    public bool hasPath => _count > 0;

    /// <summary>All corners reached (or no path).</summary>
    public bool isAtEnd => _next >= _count;

    /// <summary>Index of the corner being steered at.</summary>
    public int nextCorner => _next;

    /// <summary>The corner being steered at; the last one once all are reached.</summary>
    public Vector3 steeringTarget => _count == 0 ? Vector3.Zero : _corners[Math.Min(_next, _count - 1)];

    /// <summary>Takes the corners of <paramref name="path"/>; the first (the start) counts as reached.</summary>
    public void SetPath(NavigationPath path)
    {
        if (_corners.Length < path.cornerCount)
            _corners = new Vector3[path.cornerCount];
        _count = path.GetCornersNonAlloc(_corners);
        _next = Math.Min(1, _count);
    }

    /// <summary>Takes the corners as given; the first (the start) counts as reached.</summary>
    public void SetCorners(ReadOnlySpan<Vector3> corners)
    {
        if (_corners.Length < corners.Length)
            _corners = new Vector3[corners.Length];
        corners.CopyTo(_corners);
        _count = corners.Length;
        _next = Math.Min(1, _count);
    }

    public void ResetPath()
    {
        _count = 0;
        _next = 0;
    }

    /// <summary>Skips the corners already within reach of <paramref name="position"/> and gives the one to steer at.</summary>
    public Vector3 Steer(Vector3 position)
    {
        while (_next < _count && Flat(_corners[_next] - position) <= stoppingDistance)
            _next++;
        return steeringTarget;
    }

    /// <summary>Unit direction over the ground towards the corner to steer at; zero at the end.</summary>
    public Vector3 SteerDirection(Vector3 position)
    {
        var target = Steer(position);
        if (isAtEnd)
            return Vector3.Zero;
        var d = target - position;
        d.Y = 0f;
        var length = d.Length();
        return length < 1e-5f ? Vector3.Zero : d / length;
    }

    /// <summary>
    /// <paramref name="position"/> moved <paramref name="distance"/> metres along the corners (passing as many as the
    /// distance covers); it stops at the last.
    /// </summary>
    public Vector3 Move(Vector3 position, float distance)
    {
        var left = distance;
        while (_next < _count && left > 0f)
        {
            var target = _corners[_next];
            var gap = Vector3.Distance(position, target);
            if (gap <= left)
            {
                position = target;
                left -= gap;
                _next++;
                continue;
            }
            position += (target - position) * (left / gap);
            left = 0f;
        }
        return position;
    }

    /// <summary>Metres from <paramref name="position"/> through the corners still ahead.</summary>
    public float RemainingDistance(Vector3 position)
    {
        var sum = 0f;
        var from = position;
        for (var i = _next; i < _count; i++)
        {
            sum += Vector3.Distance(from, _corners[i]);
            from = _corners[i];
        }
        return sum;
    }

    private static float Flat(Vector3 d) => MathF.Sqrt(d.X * d.X + d.Z * d.Z);
}
