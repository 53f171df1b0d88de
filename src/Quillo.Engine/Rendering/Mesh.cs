using System.Numerics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// Triangle geometry in the world's left-handed frame: a triangle's front face is the one from which its corners
/// run clockwise, and its face normal is cross(b - a, c - a). Each sub-mesh is drawn with its own material slot.
/// Any change raises <see cref="Version"/>, so a renderer re-uploads only meshes that changed.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Vector2[] _uv2 = [];
    private Color32[] _colors = [];
    private readonly List<int[]> _subMeshes = [[]];
    private Bounds _bounds;

    public Mesh(string name = "Mesh") => this.name = name;

    public string name { get; set; }

    /// <summary>Raised by every change; a renderer keys its uploaded copy on it.</summary>
    public int Version { get; private set; }

    /// <summary>A process-wide identity for caches that must not hold the mesh alive.</summary>
    public int Id { get; } = Interlocked.Increment(ref s_nextId);

    private static int s_nextId;

    public int vertexCount => _vertices.Length;

    public Vector3[] vertices
    {
        get => _vertices;
        set { _vertices = value ?? []; Changed(); }
    }

    /// <summary>normals, one per vertex; empty until set or recomputed.</summary>
    public Vector3[] normals
    {
        get => _normals;
        set { _normals = value ?? []; Changed(); }
    }

    public Vector2[] uv
    {
        get => _uv;
        set { _uv = value ?? []; Changed(); }
    }

    /// <summary>The second texture channel (light or detail maps; roads use it for the distance along the lane).</summary>
    public Vector2[] uv2
    {
        get => _uv2;
        set { _uv2 = value ?? []; Changed(); }
    }

    /// <summary>Vertex colours, multiplied with the material colour; empty means white.</summary>
    public Color32[] colors32
    {
        get => _colors;
        set { _colors = value ?? []; Changed(); }
    }

    /// <summary>The triangles of every sub-mesh in one list; setting it leaves a single sub-mesh.</summary>
    public int[] triangles
    {
        get
        {
            if (_subMeshes.Count == 1) return _subMeshes[0];
            var total = 0;
            foreach (var s in _subMeshes) total += s.Length;
            var all = new int[total];
            var at = 0;
            foreach (var s in _subMeshes) { s.CopyTo(all, at); at += s.Length; }
            return all;
        }
        set
        {
            _subMeshes.Clear();
            _subMeshes.Add(Checked(value ?? []));
            Changed();
        }
    }

    public int subMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "a mesh has at least one sub-mesh");
            while (_subMeshes.Count > value) _subMeshes.RemoveAt(_subMeshes.Count - 1);
            while (_subMeshes.Count < value) _subMeshes.Add([]);
            Changed();
        }
    }

    public int triangleCount
    {
        get
        {
            var total = 0;
            foreach (var s in _subMeshes) total += s.Length;
            return total / 3;
        }
    }

    public Bounds bounds
    {
        get => _bounds;
        set => _bounds = value;
    }

    public int[] GetTriangles(int subMesh) => _subMeshes[subMesh];

    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (subMesh < 0) throw new ArgumentOutOfRangeException(nameof(subMesh));
        while (_subMeshes.Count <= subMesh) _subMeshes.Add([]);
        _subMeshes[subMesh] = Checked(triangles ?? []);
        Changed();
    }

    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _uv2 = [];
        _colors = [];
        _subMeshes.Clear();
        _subMeshes.Add([]);
        _bounds = default;
        Changed();
    }

    /// <summary>Call after writing into one of the arrays in place.</summary>
    public void MarkChanged() => Changed();

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            _bounds = default;
            return;
        }
        var min = _vertices[0];
        var max = min;
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        _bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>
    /// Smooth normals: each vertex gets the area-weighted mean of the faces that share it. Faces that share no
    /// vertex stay flat, so a mesh built with one set of corners per face is flat-shaded either way.
    /// </summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        foreach (var tris in _subMeshes)
        {
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                // Not normalised: the cross product's length is twice the area, which weights larger faces more.
                var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                normals[a] += n;
                normals[b] += n;
                normals[c] += n;
            }
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        _normals = normals;
        Changed();
    }

    /// <summary>
    /// Flat shading: gives every triangle its own three corners (copying uv, uv2 and colours) and the face normal.
    /// </summary>
    public void RecalculateFlatNormals()
    {
        var count = 0;
        foreach (var s in _subMeshes) count += s.Length;
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        var uv = _uv.Length == _vertices.Length ? new Vector2[count] : [];
        var uv2 = _uv2.Length == _vertices.Length ? new Vector2[count] : [];
        var colors = _colors.Length == _vertices.Length ? new Color32[count] : [];
        var at = 0;
        for (var s = 0; s < _subMeshes.Count; s++)
        {
            var tris = _subMeshes[s];
            var remapped = new int[tris.Length];
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var n = Vector3.Cross(_vertices[tris[i + 1]] - _vertices[tris[i]], _vertices[tris[i + 2]] - _vertices[tris[i]]);
                n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
                for (var k = 0; k < 3; k++)
                {
                    var src = tris[i + k];
                    vertices[at] = _vertices[src];
                    normals[at] = n;
                    if (uv.Length > 0) uv[at] = _uv[src];
                    if (uv2.Length > 0) uv2[at] = _uv2[src];
                    if (colors.Length > 0) colors[at] = _colors[src];
                    remapped[i + k] = at++;
                }
            }
            _subMeshes[s] = remapped;
        }
        _vertices = vertices;
        _normals = normals;
        _uv = uv;
        _uv2 = uv2;
        _colors = colors;
        Changed();
    }

    private int[] Checked(int[] triangles)
    {
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("the triangle list length must be a multiple of 3", nameof(triangles));
        foreach (var index in triangles)
            if ((uint)index >= (uint)_vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(triangles), $"triangle index {index} is outside the {_vertices.Length} vertices");
        return triangles;
    }

    private void Changed() => Version++;
}
