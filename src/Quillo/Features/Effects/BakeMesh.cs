using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>
/// Draws several still parts as one: when it starts, the active parts' meshes are merged, in this object's space,
/// into the mesh of this object's filter, drawn with the first part's material, and the parts' own renderers are
/// switched off. With no active part nothing changes.
/// </summary>
public sealed class BakeMesh : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(MeshFilter[] meshFilters)
    {
        this.meshFilters = meshFilters;
    }

    public MeshFilter? filter;
    public MeshRenderer? render;
    public MeshFilter[] meshFilters = Array.Empty<MeshFilter>();
    private readonly List<(Mesh Mesh, System.Numerics.Matrix4x4 Matrix)> _combineInstances = new();

    protected override void Start() => Bake();

    public void Bake()
    {
        _combineInstances.Clear();
        var toHolder = transform.worldToLocalMatrix;
        var parts = new List<MeshRenderer>();
        foreach (var part in meshFilters)
        {
            if (part == null || !part.gameObject.activeSelf || part.sharedMesh is not { } mesh) continue;
            var renderer = part.GetComponent<MeshRenderer>();
            if (renderer?.sharedMaterial == null) continue;
            // Row vectors: the part's local space to the world, then into the holder's.
            _combineInstances.Add((mesh, part.transform.localToWorldMatrix * toHolder));
            parts.Add(renderer);
        }
        if (parts.Count == 0) return;
        // A holder without its own filter and renderer is given them with its first mesh.
        filter ??= GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        render ??= GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        var builder = new MeshBuilder();
        foreach (var (mesh, matrix) in _combineInstances) builder.Append(mesh, matrix, Color.white);
        render.sharedMaterial = parts[0].sharedMaterial;
        filter.sharedMesh = builder.ToMesh(name + " (baked)");
        foreach (var part in parts) part.enabled = false;
    }
}
