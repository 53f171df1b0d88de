using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>
/// On a simpler level of a level-of-detail group: when created, gives the renderers of its level the baked light of
/// the most detailed level's renderers, position by position, so that every level shows the same lightmap.
/// </summary>
public sealed class LightmappedLOD : Behaviour
{
    public MeshRenderer? currentRenderer;

    protected override void Awake()
    {
        currentRenderer = GetComponent<MeshRenderer>();
        RendererInfoTransfer();
    }

    public void RendererInfoTransfer()
    {
        var group = GetComponentInParent<LODGroup>();
        if (group == null || currentRenderer == null)
            return;
        var lods = group.GetLODs();
        var level = -1;
        for (var i = 0; i < lods.Length; i++)
        {
            foreach (var renderer in lods[i].renderers)
                if (ReferenceEquals(renderer, currentRenderer))
                    level = i;
        }
        if (level < 0)
        {
            Debug.Log("Lightmapped LOD : lod index not found on " + gameObject.name);
            return;
        }
        var own = lods[level].renderers;
        for (var j = 0; j < own.Length; j++)
        {
            if (own[j] == null)
                continue;
            try
            {
                LightmapSettingsCopy.Copy(lods[0].renderers[j], own[j]);
            }
            catch (Exception)
            {
                Debug.LogWarning("Lightmapped LOD : Error setting lightmap settings on " + gameObject.name);
            }
        }
    }
}
