using Quillo.Config;
using Quillo.Content.Enemies;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;

namespace Quillo.Content.Seasons;

/// <summary>
/// The rival versions of the player's cars that season races field, under the names the car configurations give
/// ("Car_A1_Enemy"): the same model in a rival's paint, with its shadow point and aiming pivot.
/// </summary>
public static class SeasonRivalCarTemplates
{
    private static readonly Color[] Paints = { Palette.EnemyMarker, Palette.Cone, Palette.Token, Palette.Coin, Palette.Barrel, Palette.Crystal };

    public static void Register()
    {
        if (SCRCars.Instance is not { } cars)
            return;
        var i = 0;
        foreach (var car in cars.GetCarList())
        {
            if (car.Config is not { } config || string.IsNullOrEmpty(config.altCarPrefabName) || TemplateRegistry.Contains(config.altCarPrefabName))
                continue;
            var handling = config.car.ToString();
            var paint = Paints[i++ % Paints.Length];
            TemplateRegistry.Register(config.altCarPrefabName, root => EnemyCarTemplates.Build(root, handling, paint));
        }
    }
}
