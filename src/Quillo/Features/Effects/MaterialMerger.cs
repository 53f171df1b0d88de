using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>
/// Makes a set of renderers share materials: renderers whose materials look the same (colour, emission, texture,
/// blending, lighting) are given one shared copy, so they draw together. Every replacement is remembered for the run,
/// and a later merger gives its renderers the replacement already made.
/// </summary>
public sealed class MaterialMerger : Behaviour
{
    /// <summary>Each material replaced so far and what replaced it.</summary>
    public static readonly Dictionary<Material, Material> _material = new();

    public List<MeshRenderer> meshRenderers = new();
    public Material? mm;

    protected override void Start() => SetMeshes();

    public void SetMeshes()
    {
        lock (_material) Merge();
    }

    private void Merge()
    {
        var byLook = new Dictionary<string, List<Material>>();
        for (var i = meshRenderers.Count - 1; i >= 0; i--)
        {
            var renderer = meshRenderers[i];
            if (renderer?.sharedMaterial is not { } material || renderer.sharedMaterials.Length != 1)
            {
                meshRenderers.RemoveAt(i);
                continue;
            }
            if (_material.TryGetValue(material, out var replacement))
            {
                renderer.sharedMaterial = replacement;
                meshRenderers.RemoveAt(i);
                continue;
            }
            var key = Look(material);
            if (!byLook.TryGetValue(key, out var distinct)) byLook[key] = distinct = new List<Material>();
            if (!distinct.Contains(material)) distinct.Add(material);
        }
        foreach (var distinct in byLook.Values)
        {
            if (distinct.Count < 2) continue;
            mm = AddMergeMaterial(distinct);
            foreach (var material in distinct) _material[material] = mm;
        }
        foreach (var renderer in meshRenderers)
        {
            if (_material.TryGetValue(renderer.sharedMaterial!, out var merged)) renderer.sharedMaterial = merged;
        }
    }

    public static Material AddMergeMaterial(List<Material> materials) => new(materials[0]) { name = materials[0].name + " (shared)" };

    // Materials with equal keys draw the same.
    private static string Look(Material m) => string.Join("|", m.color, m.emissionColor, m.mainTexture?.GetHashCode() ?? 0,
        m.mainTextureScale, m.mainTextureOffset, m.blendMode, m.lit, m.doubleSided, m.fog, m.renderQueueOffset,
        m.IsKeywordEnabled(Material.EmissionKeyword), m.IsKeywordEnabled(Material.OutlineKeyword), m.IsKeywordEnabled(Material.DissolveKeyword),
        m.GetColor(Material.OutlineColorProperty), m.GetFloat(Material.OutlineContrastProperty, 2f), m.GetFloat(Material.DissolveProperty));
}
