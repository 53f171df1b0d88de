using System.Numerics;
using Quillo.Engine.Rendering;
using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.Rendering;

/// <summary>
/// The graphics-device copies of our meshes: each sub-mesh uploaded once per mesh version, split into parts of at
/// most 65,535 corners (raylib indexes with 16 bits). Triangle corners are reversed on the way: our front faces
/// are clockwise in the left-handed world, and after the view's Z mirror they must be OpenGL's counter-clockwise.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const int MaxVertices = 65535;

    private sealed class Entry
    {
        public int Version;
        public int LastUsed;
        public Rl.Mesh[][] SubMeshes = [];
    }

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, int> _remap = new();
    private readonly List<int> _order = [];
    private readonly List<Mesh> _stale = [];
    private int _frame;

    public int Uploads { get; private set; }

    /// <summary>The uploaded parts of one sub-mesh, uploading first if the mesh is new or changed.</summary>
    public Rl.Mesh[] Get(Mesh mesh, int subMesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Version = mesh.Version - 1 };
            _entries.Add(mesh, entry);
        }
        if (entry.Version != mesh.Version)
        {
            Unload(entry);
            entry.SubMeshes = new Rl.Mesh[mesh.subMeshCount][];
            for (var s = 0; s < mesh.subMeshCount; s++) entry.SubMeshes[s] = Upload(mesh, s);
            entry.Version = mesh.Version;
            Uploads++;
        }
        entry.LastUsed = _frame;
        return entry.SubMeshes[subMesh];
    }

    /// <summary>Counts frames, for <see cref="ReleaseUnused"/>.</summary>
    public void EndFrame() => _frame++;

    /// <summary>Frees the device copies of meshes not drawn in the last <paramref name="frames"/> frames; returns how many.</summary>
    public int ReleaseUnused(int frames)
    {
        _stale.Clear();
        foreach (var (mesh, entry) in _entries)
            if (_frame - entry.LastUsed > frames) _stale.Add(mesh);
        foreach (var mesh in _stale) Release(mesh);
        var count = _stale.Count;
        _stale.Clear();
        return count;
    }

    public void Release(Mesh mesh)
    {
        if (_entries.Remove(mesh, out var entry)) Unload(entry);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
    }

    private Rl.Mesh[] Upload(Mesh mesh, int subMesh)
    {
        var tris = mesh.GetTriangles(subMesh);
        var parts = new List<Rl.Mesh>();
        var start = 0;
        while (start < tris.Length)
        {
            _remap.Clear();
            _order.Clear();
            var end = start;
            while (end < tris.Length)
            {
                var fresh = 0;
                for (var k = 0; k < 3; k++) if (!_remap.ContainsKey(tris[end + k])) fresh++;
                if (_order.Count + fresh > MaxVertices) break;
                for (var k = 0; k < 3; k++)
                {
                    if (_remap.ContainsKey(tris[end + k])) continue;
                    _remap[tris[end + k]] = _order.Count;
                    _order.Add(tris[end + k]);
                }
                end += 3;
            }
            parts.Add(UploadPart(mesh, tris, start, end));
            start = end;
        }
        return [.. parts];
    }

    private Rl.Mesh UploadPart(Mesh mesh, int[] tris, int start, int end)
    {
        var count = _order.Count;
        var gpu = new Rl.Mesh(count, (end - start) / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        // The second channel goes up only with meshes that have one (swaying foliage, lane distances).
        var srcUv2 = mesh.uv2;
        var hasUv2 = srcUv2.Length == mesh.vertexCount && mesh.vertexCount > 0;
        if (hasUv2) gpu.AllocTexCoords2();
        var uvs2 = hasUv2 ? gpu.TexCoords2As<Vector2>() : default;
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        var colors = gpu.ColorsAs<Color32>();
        var indices = gpu.IndicesAs<ushort>();
        var srcNormals = mesh.normals;
        var srcUv = mesh.uv;
        var srcColors = mesh.colors32;
        var hasNormals = srcNormals.Length == mesh.vertexCount;
        var hasUv = srcUv.Length == mesh.vertexCount;
        var hasColors = srcColors.Length == mesh.vertexCount;
        for (var i = 0; i < count; i++)
        {
            var v = _order[i];
            positions[i] = mesh.vertices[v];
            normals[i] = hasNormals ? srcNormals[v] : Vector3.UnitY;
            uvs[i] = hasUv ? srcUv[v] : Vector2.Zero;
            colors[i] = hasColors ? srcColors[v] : new Color32(255, 255, 255);
            if (hasUv2) uvs2[i] = srcUv2[v];
        }
        for (var t = start; t < end; t += 3)
        {
            var at = t - start;
            indices[at] = (ushort)_remap[tris[t]];
            indices[at + 1] = (ushort)_remap[tris[t + 2]];
            indices[at + 2] = (ushort)_remap[tris[t + 1]];
        }
        Rl.Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static void Unload(Entry entry)
    {
        foreach (var parts in entry.SubMeshes)
            foreach (var part in parts)
                Rl.Raylib.UnloadMesh(part);
        entry.SubMeshes = [];
    }
}
