using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Driving;

/// <summary>
/// The scene's tyre marks: a ring of 120 marks drawn as one mesh, each joined to the one before it in its strip into a
/// dark quad, fading with the slide's intensity. The oldest mark is reused once the ring is full.
/// </summary>
public sealed class Skidmarks : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Skidmarks? Instance;
    }

    public const int MaxMarks = 120;
    private const float Width = 0.35f;
    private const float Lift = 0.02f;
    private const float MinDistanceSqr = 6f;

    private readonly Mark[] _marks = new Mark[MaxMarks];
    private readonly Vector3[] _vertices = new Vector3[MaxMarks * 4];
    private readonly Color32[] _colors = new Color32[MaxMarks * 4];
    private readonly Vector2[] _uv = new Vector2[MaxMarks * 4];
    private readonly int[] _triangles = new int[MaxMarks * 6];
    private Mesh? _mesh;
    private int _next;
    private bool _dirty;

    private struct Mark
    {
        public Vector3 Position;
        public Vector3 Normal;
        public float Intensity;
        public Vector3 Right;
        public int Previous;
    }

    /// <summary>The scene's marks, made on first use.</summary>
    public static Skidmarks Instance
    {
        get
        {
            if (!IsAlive(Held.Instance))
                Held.Instance = new SceneObject("Skidmarks").AddComponent<Skidmarks>();
            return Held.Instance;
        }
    }

    public int Count { get; private set; }

    protected override void Awake()
    {
        _mesh = new Mesh("Skidmarks");
        gameObject.AddComponent<MeshFilter>().sharedMesh = _mesh;
        gameObject.AddComponent<MeshRenderer>().sharedMaterial =
            new Material(new Color(0.08f, 0.08f, 0.09f, 1f), "Skidmarks") { blendMode = BlendMode.Transparent, lit = false };
    }

    /// <summary>
    /// Lays a mark at <paramref name="pos"/> joined to <paramref name="lastIndex"/>, and returns its index; a point too
    /// close to the last mark lays nothing, and a negative intensity lays nothing and ends the strip.
    /// </summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex)
    {
        if (intensity < 0f)
            return -1;
        if (lastIndex >= 1 && Vector3.DistanceSquared(pos, _marks[lastIndex].Position) < MinDistanceSqr)
            return lastIndex;
        var index = _next;
        _next = (_next + 1) % MaxMarks;
        Count = Math.Min(Count + 1, MaxMarks);
        var mark = new Mark
        {
            Position = pos + normal * Lift,
            Normal = normal,
            Intensity = Math.Clamp(intensity, 0f, 1f),
            Previous = lastIndex,
        };
        var along = lastIndex >= 0 ? mark.Position - _marks[lastIndex].Position : Vector3.Zero;
        mark.Right = along.LengthSquared() > 1e-8f ? Vector3.Cross(normal, along).Normalized() * Width : Vector3.Zero;
        _marks[index] = mark;
        // A mark reused from the ring must not stay the start of a newer strip.
        for (var i = 0; i < MaxMarks; i++)
            if (i != index && _marks[i].Previous == index)
                _marks[i].Previous = -1;
        Write(index);
        _dirty = true;
        return index;
    }

    public Vector3 MarkPosition(int index) => _marks[index].Position;

    protected override void LateUpdate()
    {
        if (!_dirty || _mesh == null)
            return;
        _dirty = false;
        _mesh.vertices = _vertices;
        _mesh.colors32 = _colors;
        _mesh.uv = _uv;
        _mesh.triangles = _triangles;
        _mesh.RecalculateBounds();
    }

    // Each mark owns one quad from its previous mark to itself; the first mark of a strip draws nothing.
    private void Write(int index)
    {
        var mark = _marks[index];
        var v = index * 4;
        var t = index * 6;
        if (mark.Previous < 0 || mark.Right == Vector3.Zero)
        {
            for (var i = 0; i < 4; i++)
                _vertices[v + i] = mark.Position;
            for (var i = 0; i < 6; i++)
                _triangles[t + i] = v;
            return;
        }
        var previous = _marks[mark.Previous];
        var previousRight = previous.Right == Vector3.Zero ? mark.Right : previous.Right;
        _vertices[v] = previous.Position - previousRight;
        _vertices[v + 1] = previous.Position + previousRight;
        _vertices[v + 2] = mark.Position - mark.Right;
        _vertices[v + 3] = mark.Position + mark.Right;
        var a0 = (byte)(previous.Intensity * 200f);
        var a1 = (byte)(mark.Intensity * 200f);
        _colors[v] = _colors[v + 1] = new Color32(20, 20, 22, a0);
        _colors[v + 2] = _colors[v + 3] = new Color32(20, 20, 22, a1);
        _uv[v] = new Vector2(0f, 0f);
        _uv[v + 1] = new Vector2(1f, 0f);
        _uv[v + 2] = new Vector2(0f, 1f);
        _uv[v + 3] = new Vector2(1f, 1f);
        _triangles[t] = v;
        _triangles[t + 1] = v + 2;
        _triangles[t + 2] = v + 1;
        _triangles[t + 3] = v + 2;
        _triangles[t + 4] = v + 3;
        _triangles[t + 5] = v + 1;
    }
}
