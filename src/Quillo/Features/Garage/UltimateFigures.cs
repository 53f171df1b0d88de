using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Features.Combat.Ultimates;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>The ultimate of a car as the garage shows it: its level, its per-level figures, their names and scale.</summary>
public static class UltimateFigures
{
    /// <summary>The figures of every level of the car's first kit's ultimate (entry 0 is level 1).</summary>
    public static List<UltimateData> Levels(QuilloGame game, int idCar)
    {
        var config = SCRCars.Of(game)?.GetCar(idCar).Config;
        return config == null || config.bodyKitSet.Count == 0 || config.bodyKitSet[0] == null
            ? new List<UltimateData>()
            : config.bodyKitSet[0].GetUltimateDataFromUpdate(game);
    }

    /// <summary>
    /// The ultimate's level: that of part 0 of the chosen kit, the part its screens upgrade; 0 while the kit is not
    /// installed. (The kit's own level is its lowest part's, which would hold the ultimate back at 1 whenever another
    /// part had not been raised with it.)
    /// </summary>
    public static int Level(QuilloGame game, int idCar) => game.Progress.IsOpen ? Level(game.Progress.CarsData.GetCar(idCar)) : 0;

    public static int Level(ProgressCokies.CarItem car)
    {
        var kit = car.CurrentBodyKit;
        return kit.itemObjs.Count == 0 ? 0 : kit.itemObjs[0].Level;
    }

    /// <summary>The level table of part 0 of a kit; empty when the car has no such kit.</summary>
    public static List<SCRBodyKitConfig.BodyKitLevelItem> Table(QuilloGame game, int idCar, int kit) =>
        BodyKitRules.Kit(SCRCars.Of(game)?.GetCar(idCar).Config, kit) is { objectItem.Count: > 0 } set
            ? set.objectItem[0].bodykitLevelItem
            : new List<SCRBodyKitConfig.BodyKitLevelItem>();

    public static string Name(QuilloGame game, UltimateData.ETypeData type) =>
        Convertors.Localize(SCRTextUpgradeConfig.Of(game)?.GetLocalizedTextUltimate(type) ?? SCRTextUpgradeConfig.NoText);

    public static string Number(float value) => Quillo.Shared.Core.Helpers.Convertors.Figure(value, "0.##");

    /// <summary>A gain: its sign and its size to one decimal, ties to even ("+50", "-2"); empty for none.</summary>
    public static string Gain(float delta)
    {
        if (delta == 0f)
            return string.Empty;
        var size = Math.Round(Math.Abs(delta), 1, MidpointRounding.ToEven);
        return (delta > 0f ? "+" : "-") + size.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Where a value stands on a parameter's bar: from 0.9 of the first level's value (1.1 for a parameter that falls
    /// with the level) to the last level's, clamped to 0..1.
    /// </summary>
    public static float Coefficient(float first, float last, float value)
    {
        var min = 0.9f * first;
        if (min > last)
            min = 1.1f * first;
        return last == min ? 1f : Helper.ConvertValueFromOldRangeToValueInNewRange(value, min, last, 0f, 1f, true);
    }
}
