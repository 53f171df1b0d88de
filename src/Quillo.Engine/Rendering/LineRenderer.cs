using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>A strip through a list of points (lasers, cables, chains), in its owner's frame or in world space.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>What lines are drawn with when no material is set: plain unlit colour.</summary>
    public static readonly Material DefaultMaterial = new(Color.white, "Default-Line") { lit = false };

    private Vector3[] _positions = new Vector3[2];
    private Vector3[] _world = new Vector3[2];
    private int _count = 2;

    // A clone's points are its own: two copies of one line drawn at once each run through theirs.
    internal override void Cloned()
    {
        _positions = (Vector3[])_positions.Clone();
        _world = (Vector3[])_world.Clone();
    }

    public bool useWorldSpace { get; set; } = true;
    /// <summary>Joins the last point back to the first.</summary>
    public bool loop { get; set; }
    public float startWidth { get; set; } = 0.1f;
    public float endWidth { get; set; } = 0.1f;
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;
    public Material? material { get; set; }

    public int positionCount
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
        positionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    public override Bounds bounds
    {
        get
        {
            var world = useWorldSpace ? Matrix4x4.Identity : transform.localToWorldMatrix;
            if (_count == 0) return new Bounds(world.Translation, Vector3.Zero);
            var first = Vector3.Transform(_positions[0], world);
            var b = new Bounds(first, Vector3.Zero);
            for (var i = 1; i < _count; i++) b.Encapsulate(Vector3.Transform(_positions[i], world));
            var w = MathF.Max(startWidth, endWidth);
            b.extents += new Vector3(w);
            return b;
        }
    }

    internal override void Render(IRenderBackend backend, in CameraView camera) =>
        Submit(backend, useWorldSpace ? Matrix4x4.Identity : transform.localToWorldMatrix, DefaultMaterial);

    /// <summary>Draws the line; <paramref name="localToWorld"/> places the points when they are local.</summary>
    public void Submit(IRenderBackend backend, in Matrix4x4 localToWorld, Material fallback)
    {
        if (!enabled || _count < 2) return;
        for (var i = 0; i < _count; i++) _world[i] = useWorldSpace ? _positions[i] : Vector3.Transform(_positions[i], localToWorld);
        var n = _count;
        if (loop) _world[n++] = _world[0];
        backend.DrawLine(_world.AsSpan(0, n), startWidth, endWidth, startColor, endColor, material ?? fallback);
    }
}
