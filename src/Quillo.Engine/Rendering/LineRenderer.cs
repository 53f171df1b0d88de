using System.Numerics;

namespace Quillo.Engine.Rendering;

/// <summary>A strip through a list of points (lasers, cables, chains), in its owner's frame or in world space.</summary>
public sealed class LineRenderer
{
    private Vector3[] _positions = new Vector3[2];
    private Vector3[] _world = new Vector3[2];
    private int _count = 2;

    public bool Enabled { get; set; } = true;
    public bool UseWorldSpace { get; set; } = true;
    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public Material? Material { get; set; }

    public int PositionCount
    {
        get => _count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            if (value + 1 > _positions.Length)
            {
                Array.Resize(ref _positions, value + 1);
                Array.Resize(ref _world, value + 1);
            }
            for (var i = _count; i < value; i++) _positions[i] = Vector3.Zero;
            _count = value;
        }
    }

    public Vector3 GetPosition(int index) =>
        (uint)index < (uint)_count ? _positions[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        _positions[index] = position;
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    /// <summary>Draws the line; <paramref name="localToWorld"/> places the points when they are local.</summary>
    public void Submit(IRenderBackend backend, in Matrix4x4 localToWorld, Material fallback)
    {
        if (!Enabled || _count < 2) return;
        for (var i = 0; i < _count; i++) _world[i] = UseWorldSpace ? _positions[i] : Vector3.Transform(_positions[i], localToWorld);
        var n = _count;
        if (Loop) _world[n++] = _world[0];
        backend.DrawLine(_world.AsSpan(0, n), StartWidth, EndWidth, StartColor, EndColor, Material ?? fallback);
    }
}
