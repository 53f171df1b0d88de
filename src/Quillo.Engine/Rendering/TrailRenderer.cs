using System.Numerics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// A strip left behind a moving point: it keeps the points its owner passed over the last <see cref="Time"/>
/// seconds, at least <see cref="MinVertexDistance"/> apart, in a ring made once at <paramref name="capacity"/>.
/// The width and colour run from the head (start) to the oldest point (end).
/// </summary>
public sealed class TrailRenderer(int capacity = 128)
{
    private readonly Vector3[] _points = new Vector3[Math.Max(2, capacity)];
    private readonly float[] _times = new float[Math.Max(2, capacity)];
    private readonly Vector3[] _strip = new Vector3[Math.Max(2, capacity) + 1];
    private int _first;
    private int _count;
    private Vector3 _head;
    private bool _hasHead;

    public bool Enabled { get; set; } = true;
    /// <summary>True while new points are added; false lets the trail shrink away.</summary>
    public bool Emitting { get; set; } = true;
    /// <summary>Seconds a point lasts.</summary>
    public float Time { get; set; } = 0.5f;
    public float MinVertexDistance { get; set; } = 0.1f;
    public float StartWidth { get; set; } = 0.3f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public Material? Material { get; set; }

    /// <summary>The stored points, not counting the moving head.</summary>
    public int PositionCount => _count;

    /// <summary>Follows the owner to <paramref name="position"/> at clock time <paramref name="now"/> (seconds).</summary>
    public void Update(Vector3 position, float now)
    {
        while (_count > 0 && now - _times[_first] > Time)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        if (!Emitting) return;
        _head = position;
        _hasHead = true;
        var last = _count > 0 ? _points[(_first + _count - 1) % _points.Length] : position;
        if (_count == 0 || Vector3.Distance(last, position) >= MinVertexDistance)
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

    public void Submit(IRenderBackend backend, Material fallback)
    {
        if (!Enabled) return;
        var n = 0;
        if (_hasHead && Emitting) _strip[n++] = _head;
        for (var i = _count - 1; i >= 0; i--)
        {
            var p = _points[(_first + i) % _points.Length];
            if (n > 0 && _strip[n - 1] == p) continue;
            _strip[n++] = p;
        }
        if (n >= 2) backend.DrawLine(_strip.AsSpan(0, n), StartWidth, EndWidth, StartColor, EndColor, Material ?? fallback);
    }
}
