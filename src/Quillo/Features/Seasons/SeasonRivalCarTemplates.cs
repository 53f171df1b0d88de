using Quillo.Shared.Config;
using Quillo.Features.Rivals;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Ultimates;
using Quillo.Game;

namespace Quillo.Features.Seasons;

/// <summary>
/// The rival versions of the player's cars that season races field, under the names the car configurations give
/// ("Car_A1_Enemy"): the same model in a rival's paint, with its shadow point and aiming pivot.
/// </summary>
public static class SeasonRivalCarTemplates
{
    private static readonly Color[] Paints = { Palette.EnemyMarker, Palette.Cone, Palette.Token, Palette.Coin, Palette.Barrel, Palette.Crystal };

    public static void Register(QuilloGame game)
    {
        if (SCRCars.Of(game) is not { } cars)
            return;
        var i = 0;
        foreach (var car in cars.GetCarList())
        {
            if (car.Config is not { } config || string.IsNullOrEmpty(config.altCarPrefabName) || TemplateRegistry.Contains(config.altCarPrefabName))
                continue;
            var handling = config.car.ToString();
            var paint = Paints[i++ % Paints.Length];
            var carConfig = config;
            TemplateRegistry.Register(config.altCarPrefabName, root =>
            {
                EnemyCarTemplates.Build(root, handling, paint);
                Kit(root, carConfig);
            });
        }
    }

    /// <summary>
    /// The rival's kit: its built-in ultimate's parts under a holder kept hidden, and the pieces of its first car set
    /// fitted on the body, each hidden until the race shows it.
    /// </summary>
    private static void Kit(SceneObject root, SCRPlayerCarConfig config)
    {
        var kit = root.AddComponent<EnemyBodyKitController>();
        if (config.bodyKitSet.Count > 0 && config.bodyKitSet[0]?.bodySet is { } set)
        {
            var holder = new SceneObject("Ultimate");
            holder.transform.SetParent(root.transform, false);
            UltimateParts.Attach?.Invoke(holder, set.ultimate);
            holder.SetActive(false);
            kit.Setup(holder);
        }
        if (config.carSets.Count == 0 || config.carSets[0] is not { } carSet)
            return;
        var controller = root.GetComponent<VehicleController>();
        var parent = new SceneObject("Set parts");
        parent.transform.SetParent(controller?.Graphics ?? root.transform, false);
        foreach (var item in carSet.allItemsSet)
        {
            var key = SCRUpgradeDataBaseConfig.Of(QuilloGame.Of(root)).GetUpgradeById(item.idVisualUpgrade)?.Guid;
            var piece = string.IsNullOrEmpty(key) ? null : KeyedAssets.Instantiate(key, parent.transform);
            if (piece != null)
            {
                piece.transform.localPosition = System.Numerics.Vector3.Zero;
                if (controller != null)
                    foreach (var wheelPart in piece.GetComponentsInChildren<ObvesWheelChangeParrent>(true))
                        wheelPart.Init(controller);
                piece.SetActive(false);
            }
            kit.setOfItems.Add(piece);
        }
    }
}
