/*
 * Samples a Catmull-Rom curve through the waypoints and raises a vertical strip of quads on it.
 * UpdateMesh depends on its order: CachePositionsAndDistances fills the distances that GetPos
 * searches, GenerateFence builds the mesh from GetPos, and SetUvs and the collider then read that
 * mesh. Vertices come in pairs, bottom at even indices and top at odd ones, which both the
 * triangle and the UV loops rely on.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Track;

/// <summary>
/// Builds a fence band of constant height along a smooth curve through its points, textured along its length, and
/// hands it to the object's mesh collider when there is one.
/// </summary>
public sealed class FenceCreator : Behaviour
{
    public Transform?[] waypointList = [];
    public float stepVert = 0.1f;
    public bool flip;
    public float[] distances = [];
    public float _height = 1f;
    private MeshFilter? _filter;
    private MeshRenderer? _renderer;
    private Mesh? _mesh;
    private float _length;

    public Mesh? Mesh => _mesh;

    protected override void Awake()
    {
        _filter = GetComponent<MeshFilter>();
        _renderer = GetComponent<MeshRenderer>();
        UpdateMesh();
    }

    public void UpdateMesh()
    {
        _filter ??= GetComponent<MeshFilter>();
        _renderer ??= GetComponent<MeshRenderer>();
        if (waypointList.Length < 2)
            return;
        CachePositionsAndDistances();
        GenerateFence();
        SetUvs();
        var collider = GetComponent<MeshCollider>();
        if (collider != null && _mesh != null)
            collider.SetMesh(_mesh.vertices, _mesh.triangles);
    }

    private void CachePositionsAndDistances()
    {
        var n = waypointList.Length;
        distances = new float[n];
        for (var i = 1; i < n; i++)
        {
            var a = waypointList[i - 1];
            var b = waypointList[i];
            // A missing transform adds no length, so the distances never decrease and GetPos can
            // search them in order.
            distances[i] = distances[i - 1] + (a != null && b != null ? Vector3.Distance(a.position, b.position) : 0f);
        }
        _length = distances[^1];
    }

    public Vector3 GetPos(float dist)
    {
        var n = waypointList.Length;
        dist = _length > 0f ? CatmullRom.Repeat(dist, _length) : 0f;
        var point = 0;
        // Finds the first waypoint at or past dist: with distances 0, 10 and 25, dist 16 gives
        // point 2, previous 1 and t = 6 / 15 = 0.4.
        while (point < n - 1 && distances[point] < dist)
            point++;
        // At dist 0 previous wraps to the last waypoint; with a length above zero t is then 1,
        // which yields the first waypoint.
        var previous = (point - 1 + n) % n;
        var t = CatmullRom.InverseLerp(distances[previous], distances[point], dist);
        var p1 = Position(previous);
        var p2 = Position(point);
        var p3 = Position(point + 1 < n ? point + 1 : point);
        // Doubling p1 makes the curve leave each waypoint straight towards the next one.
        return CatmullRom.Blend(p1, p1, p2, p3, t);
    }

    private Vector3 Position(int index) => waypointList[index]?.position ?? Vector3.Zero;

    private void GenerateFence()
    {
        var origin = transform.position;
        var up = new Vector3(0f, _height, 0f);
        var vertices = new List<Vector3>();
        var bottom = GetPos(0f) - origin;
        vertices.Add(bottom);
        vertices.Add(bottom + up);
        // Stops just short of the end because GetPos wraps: the full length would give the start
        // of the fence again.
        var end = _length - 0.01f;
        var d = 0f;
        while (d < end)
        {
            d = MathF.Max(0f, MathF.Min(d + stepVert, end));
            bottom = GetPos(d) - origin;
            vertices.Add(bottom);
            vertices.Add(bottom + up);
        }

        var triangles = new int[Math.Max(0, 3 * vertices.Count - 6)];
        var k = 0;
        for (var i = 0; i < vertices.Count - 2; i += 2)
        {
            // The two branches wind the same quads in opposite directions, which turns the normals
            // to the other side.
            if (flip)
            {
                triangles[k++] = i; triangles[k++] = i + 3; triangles[k++] = i + 1;
                triangles[k++] = i; triangles[k++] = i + 2; triangles[k++] = i + 3;
            }
            else
            {
                triangles[k++] = i; triangles[k++] = i + 1; triangles[k++] = i + 3;
                triangles[k++] = i; triangles[k++] = i + 3; triangles[k++] = i + 2;
            }
        }
        _mesh = new Mesh("Fence") { vertices = vertices.ToArray(), triangles = triangles };
        _mesh.RecalculateBounds();
        _mesh.RecalculateNormals();
        if (_filter != null)
            _filter.sharedMesh = _mesh;
    }

    private void SetUvs()
    {
        var texture = _renderer?.sharedMaterial?.mainTexture;
        if (texture == null || _mesh == null || texture.width == 0)
            return;
        var aspect = texture.height / (float)texture.width;
        var vertices = _mesh.vertices;
        var uv = new Vector2[vertices.Length];
        var s = 0f;
        for (var i = 0; i < vertices.Length; i += 2)
        {
            if (i > 0)
                s += Vector3.Distance(vertices[i - 2], vertices[i]);
            // Keeps the texture's proportions: with height 2 and a texture twice as wide as high,
            // u reaches 1 after 4 units.
            var u = s / _height * aspect;
            uv[i] = new Vector2(u, 0f);
            uv[i + 1] = new Vector2(u, 1f);
        }
        _mesh.uv = uv;
    }
}
