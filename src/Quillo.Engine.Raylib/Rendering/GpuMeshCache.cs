using System.Numerics;
using Quillo.Engine.Rendering;
using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.Rendering;

/// <summary>
/// The graphics-device copies of our meshes: each sub-mesh uploaded once per mesh version, split into parts of at
/// most 65,535 corners (raylib indexes with 16 bits). Triangle corners are reversed on the way: our front faces
/// are clockwise in the left-handed world, and after the view's Z mirror they must be OpenGL's counter-clockwise.
/// A mesh that changes after its first upload (tyre marks, trails rebuilt in place) is kept whole, its corners in
/// their own order, and rewritten into the same device buffers while its size stays the same.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const int MaxVertices = 65535;

    private sealed class Entry
    {
        public int Version;
        public int LastUsed;
        public int MadeReady = int.MinValue;
        public bool Changing;
        public Rl.Mesh[][] SubMeshes = [];
    }

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, int> _remap = new();
    private readonly List<int> _order = [];
    private readonly List<Mesh> _stale = [];
    private int _frame;
    // The frame a scene closed in: what is made ready from then on is for the scenes still open.
    private int _closedAt = int.MaxValue;

    public int Uploads { get; private set; }

    /// <summary>Meshes with device copies now.</summary>
    public int Count => _entries.Count;

    /// <summary>
    /// The bytes their device copies take: per corner a position, a normal, a texture coordinate and a colour (and
    /// the second coordinate where uploaded), per triangle three 16-bit indices.
    /// </summary>
    public long Bytes
    {
        get
        {
            var bytes = 0L;
            foreach (var entry in _entries.Values)
                foreach (var parts in entry.SubMeshes)
                    foreach (var part in parts)
                        bytes += (long)part.VertexCount * (part.TexCoords2 != null ? 44 : 36) + 6L * part.TriangleCount;
            return bytes;
        }
    }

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
            if (entry.SubMeshes.Length > 0) entry.Changing = true;
            if (!(entry.Changing && TryRewrite(entry, mesh)))
            {
                Unload(entry);
                if (entry.Changing && Whole(mesh))
                    entry.SubMeshes = [[UploadWhole(mesh)]];
                else
                {
                    entry.SubMeshes = new Rl.Mesh[mesh.subMeshCount][];
                    for (var s = 0; s < mesh.subMeshCount; s++) entry.SubMeshes[s] = Upload(mesh, s);
                }
                Uploads++;
            }
            entry.Version = mesh.Version;
        }
        entry.LastUsed = _frame;
        return entry.SubMeshes[subMesh];
    }

    /// <summary>Uploads every sub-mesh of a mesh about to be drawn, and marks it made ready in this frame.</summary>
    public void Prepare(Mesh mesh)
    {
        for (var s = 0; s < mesh.subMeshCount; s++) Get(mesh, s);
        if (_entries.TryGetValue(mesh, out var entry)) entry.MadeReady = _frame;
    }

    /// <summary>A scene closed in this frame: meshes made ready from now on are kept by <see cref="ReleaseUnused"/>.</summary>
    public void SceneClosed() => _closedAt = Math.Min(_closedAt, _frame);

    /// <summary>Counts a frame drawn, for <see cref="ReleaseUnused"/>.</summary>
    public void EndFrame() => _frame++;

    /// <summary>
    /// Frees the device copies of meshes not drawn in the last <paramref name="frames"/> frames drawn, except those
    /// made ready since a scene closed (a scene just loaded has them ready before they come into view); one drawn
    /// again later is simply uploaded again. Returns how many were freed.
    /// </summary>
    public int ReleaseUnused(int frames)
    {
        _stale.Clear();
        foreach (var (mesh, entry) in _entries)
            if (_frame - entry.LastUsed > frames && entry.MadeReady < _closedAt) _stale.Add(mesh);
        _closedAt = int.MaxValue;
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

    // A mesh kept whole: one sub-mesh whose corners fit one device mesh.
    private static bool Whole(Mesh mesh) => mesh.subMeshCount == 1 && mesh.vertexCount is > 0 and <= MaxVertices
                                            && mesh.GetTriangles(0).Length > 0;

    private static bool HasUv2(Mesh mesh) => mesh.uv2.Length == mesh.vertexCount && mesh.vertexCount > 0;

    private Rl.Mesh UploadWhole(Mesh mesh)
    {
        var tris = mesh.GetTriangles(0);
        var gpu = Allocate(mesh.vertexCount, tris.Length / 3, HasUv2(mesh));
        Fill(ref gpu, mesh, tris, 0, tris.Length, whole: true);
        Rl.Raylib.UploadMesh(ref gpu, true);
        return gpu;
    }

    // The changed mesh written over its device copy, when it still has the copy's size.
    private bool TryRewrite(Entry entry, Mesh mesh)
    {
        if (!Whole(mesh) || entry.SubMeshes.Length != 1 || entry.SubMeshes[0].Length != 1) return false;
        ref var gpu = ref entry.SubMeshes[0][0];
        var tris = mesh.GetTriangles(0);
        var hasUv2 = HasUv2(mesh);
        if (gpu.VertexCount != mesh.vertexCount || gpu.TriangleCount != tris.Length / 3 || (gpu.TexCoords2 != null) != hasUv2) return false;
        Fill(ref gpu, mesh, tris, 0, tris.Length, whole: true);
        var count = gpu.VertexCount;
        Rl.Raylib.UpdateMeshBuffer(gpu, Rl.Mesh.VboIdIndexVertices, gpu.Vertices, count * 3 * sizeof(float), 0);
        Rl.Raylib.UpdateMeshBuffer(gpu, Rl.Mesh.VboIdIndexTexCoords, gpu.TexCoords, count * 2 * sizeof(float), 0);
        Rl.Raylib.UpdateMeshBuffer(gpu, Rl.Mesh.VboIdIndexNormals, gpu.Normals, count * 3 * sizeof(float), 0);
        Rl.Raylib.UpdateMeshBuffer(gpu, Rl.Mesh.VboIdIndexColors, gpu.Colors, count * 4, 0);
        if (hasUv2) Rl.Raylib.UpdateMeshBuffer(gpu, Rl.Mesh.VboIdIndexTexCoords2, gpu.TexCoords2, count * 2 * sizeof(float), 0);
        Rl.Rlgl.UpdateVertexBufferElements(gpu.VboId[Rl.Mesh.VboIdIndexIndices], gpu.Indices, gpu.TriangleCount * 3 * sizeof(ushort), 0);
        return true;
    }

    private static Rl.Mesh Allocate(int vertices, int triangles, bool uv2)
    {
        var gpu = new Rl.Mesh(vertices, triangles);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        // The second channel goes up only with meshes that have one (swaying foliage, lane distances).
        if (uv2) gpu.AllocTexCoords2();
        return gpu;
    }

    private Rl.Mesh UploadPart(Mesh mesh, int[] tris, int start, int end)
    {
        var gpu = Allocate(_order.Count, (end - start) / 3, HasUv2(mesh));
        Fill(ref gpu, mesh, tris, start, end, whole: false);
        Rl.Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    // Writes the corners and triangles [start, end) into the device mesh's own arrays: every corner in its order
    // when whole, else the corners the part uses in the order of _order (indexed through _remap).
    private void Fill(ref Rl.Mesh gpu, Mesh mesh, int[] tris, int start, int end, bool whole)
    {
        var count = gpu.VertexCount;
        var srcUv2 = mesh.uv2;
        var hasUv2 = gpu.TexCoords2 != null;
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
            var v = whole ? i : _order[i];
            positions[i] = mesh.vertices[v];
            normals[i] = hasNormals ? srcNormals[v] : Vector3.UnitY;
            uvs[i] = hasUv ? srcUv[v] : Vector2.Zero;
            colors[i] = hasColors ? srcColors[v] : new Color32(255, 255, 255);
            if (hasUv2) uvs2[i] = srcUv2[v];
        }
        for (var t = start; t < end; t += 3)
        {
            var at = t - start;
            if (whole)
            {
                indices[at] = (ushort)tris[t];
                indices[at + 1] = (ushort)tris[t + 2];
                indices[at + 2] = (ushort)tris[t + 1];
                continue;
            }
            indices[at] = (ushort)_remap[tris[t]];
            indices[at + 1] = (ushort)_remap[tris[t + 2]];
            indices[at + 2] = (ushort)_remap[tris[t + 1]];
        }
    }

    private static void Unload(Entry entry)
    {
        foreach (var parts in entry.SubMeshes)
            foreach (var part in parts)
                Rl.Raylib.UnloadMesh(part);
        entry.SubMeshes = [];
    }
}
