using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// The outline every season car carries: each of its materials set to the season colour, lit while the car is immune,
/// with room made for its keyword as the car is built, so lighting six cars' outlines at the start makes nothing.
/// </summary>
public static class SeasonOutline
{
    public static void Add(QuilloGame game, GameEntity car, SceneObject root)
    {
        var settings = SCRSeasonRaceSettings.Of(game);
        var colour = settings?.fresnelColor ?? new Quillo.Engine.Mathematics.Color(0f, 1f, 0f, 1f);
        var contrast = settings?.fresnelContrast ?? 5f;
        var materials = new List<Material>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            foreach (var material in renderer.materials)
            {
                material.SetFloat(Material.OutlineContrastProperty, contrast);
                material.SetColor(Material.OutlineColorProperty, colour);
                material.ReserveKeywords(1);
                materials.Add(material);
            }
        }
        car.ReplaceFresnel(materials);
    }
}
