using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>A season car's materials that can show the fresnel outline.</summary>
[Game]
public sealed class FresnelComponent : IComponent
{
    public List<Material> materials = new();

    // Not an accessor parameter: pooled records keep the keyword the constructor set.
    private readonly string _fresnelKey = "ENABLEFRESNEL_ON";

    /// <summary>Switches the outline keyword on or off on every material still present.</summary>
    public void SetActiveFresnel(bool value)
    {
        foreach (var material in materials)
        {
            if (material is null)
                continue;
            if (value)
                material.EnableKeyword(_fresnelKey);
            else
                material.DisableKeyword(_fresnelKey);
        }
    }

    /// <summary>
    /// Gives each material the outline settings and room for its keyword, then keeps it. The caller passes the season
    /// race settings' contrast and colour, so this record stays free of configuration lookups.
    /// </summary>
    public void AddMaterials(List<Material> newMaterials, float outlineContrast, Color outlineColor)
    {
        foreach (var material in newMaterials)
        {
            material.SetFloat("_OutlineContrast", outlineContrast);
            material.SetColor("_OutlineColor", outlineColor);
            material.ReserveKeywords(1);
        }

        materials.AddRange(newMaterials);
    }
}
