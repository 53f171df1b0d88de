using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// A strip left behind a moving point: it keeps the points its owner passed over the last <see cref="time"/>
/// seconds, at least <see cref="minVertexDistance"/> apart, in a ring made once at <paramref name="capacity"/>.
/// The width and colour run from the head (start) to the oldest point (end).
/// </summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>What trails are drawn with when no material is set: additive, unlit.</summary>
    public static readonly Material DefaultMaterial = new(Color.white, "Default-Trail") { blendMode = BlendMode.Additive, lit = false };

    private readonly Vector3[] _points;
    private readonly float[] _times;
    private readonly Vector3[] _strip;
    private int _first;
    private int _count;
    private Vector3 _head;
    private bool _hasHead;

    public TrailRenderer() : this(128) { }

    public TrailRenderer(int capacity)
    {
        capacity = Math.Max(2, capacity);
        _points = new Vector3[capacity];
        _times = new float[capacity];
        _strip = new Vector3[capacity + 1];
    }

    /// <summary>True while new points are added; false lets the trail shrink away.</summary>
    public bool emitting { get; set; } = true;
    /// <summary>Seconds a point lasts.</summary>
    public float time { get; set; } = 0.5f;
    public float minVertexDistance { get; set; } = 0.1f;
    public float startWidth { get; set; } = 0.3f;
    public float endWidth { get; set; }
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white.WithAlpha(0f);
    public Material? material { get; set; }

    /// <summary>The stored points, not counting the moving head.</summary>
    public int positionCount => _count;

    /// <summary>Follows the owner to <paramref name="position"/> at clock time <paramref name="now"/> (seconds).</summary>
    public void Update(Vector3 position, float now)
    {
        while (_count > 0 && now - _times[_first] > time)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        if (!emitting) return;
        _head = position;
        _hasHead = true;
        var last = _count > 0 ? _points[(_first + _count - 1) % _points.Length] : position;
        if (_count == 0 || Vector3.Distance(last, position) >= minVertexDistance)
        {
            if (_count == _points.Length)
            {
                _first = (_first + 1) % _points.Length;
                _count--;
            }
            var at = (_first + _count) % _points.Length;
            _points[at] = position;
            _times[at] = now;
            _count++;
        }
    }

    public void Clear()
    {
        _count = 0;
        _first = 0;
        _hasHead = false;
    }

    public override Bounds bounds
    {
        get
        {
            var b = new Bounds(_hasHead ? _head : transform.position, Vector3.Zero);
            for (var i = 0; i < _count; i++) b.Encapsulate(_points[(_first + i) % _points.Length]);
            b.extents += new Vector3(MathF.Max(startWidth, endWidth));
            return b;
        }
    }

    internal override void Render(IRenderBackend backend, in CameraView camera) => Submit(backend, DefaultMaterial);

    public void Submit(IRenderBackend backend, Material fallback)
    {
        if (!enabled) return;
        var n = 0;
        if (_hasHead && emitting) _strip[n++] = _head;
        for (var i = _count - 1; i >= 0; i--)
        {
            var p = _points[(_first + i) % _points.Length];
            if (n > 0 && _strip[n - 1] == p) continue;
            _strip[n++] = p;
        }
        if (n >= 2) backend.DrawLine(_strip.AsSpan(0, n), startWidth, endWidth, startColor, endColor, material ?? fallback);
    }
}
