using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>The materials of a car part that the garage and season highlights tint (each renderer's own copy).</summary>
public sealed class FresnelMaterials : Behaviour
{
    public List<MeshRenderer> _meshRenderers = new();

    /// <summary>Renderers of deforming meshes; drawn by mesh renderers here as well.</summary>
    public List<MeshRenderer> _skinnedMeshRenderers = new();

    public List<Material> Materials
    {
        get
        {
            var result = new List<Material>();
            Collect(_meshRenderers, result);
            Collect(_skinnedMeshRenderers, result);
            return result;
        }
    }

    private static void Collect(List<MeshRenderer> renderers, List<Material> into)
    {
        foreach (var renderer in renderers)
        {
            if (renderer?.material is { } material)
                into.Add(material);
        }
    }
}
