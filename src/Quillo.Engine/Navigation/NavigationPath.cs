using System.Numerics;

namespace Quillo.Engine.Navigation;

/// <summary>
/// A path over a navigation mesh: its corner points from the start to the end, the straightest line through the
/// triangles it crosses. One instance can be filled again and again without new arrays once it is big enough.
/// </summary>
public sealed class NavigationPath
{
    private Vector3[] _corners = new Vector3[8];
    private int _count;

    public NavigationPathStatus status { get; internal set; } = NavigationPathStatus.Invalid;

    public int cornerCount => _count;

    /// <summary>A new array of the corners (first the start, last the end).</summary>
    public Vector3[] corners
    {
        get
        {
            var copy = new Vector3[_count];
            Array.Copy(_corners, copy, _count);
            return copy;
        }
    }

    public Vector3 GetCorner(int index)
    {
        if ((uint)index >= (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index));
        return _corners[index];
    }

    /// <summary>Copies as many corners as fit into <paramref name="results"/>; returns how many were copied.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        var n = Math.Min(results.Length, _count);
        Array.Copy(_corners, results, n);
        return n;
    }

    /// <summary>Length of the line through the corners, metres.</summary>
    public float length
    {
        get
        {
            var sum = 0f;
            for (var i = 1; i < _count; i++)
                sum += Vector3.Distance(_corners[i - 1], _corners[i]);
            return sum;
        }
    }

    public void ClearCorners()
    {
        _count = 0;
        status = NavigationPathStatus.Invalid;
    }

    internal void AddCorner(Vector3 corner)
    {
        // A corner on top of the previous one says nothing new.
        if (_count > 0 && Vector3.DistanceSquared(_corners[_count - 1], corner) < 1e-8f)
            return;
        if (_count == _corners.Length)
            Array.Resize(ref _corners, _corners.Length * 2);
        _corners[_count++] = corner;
    }
}
