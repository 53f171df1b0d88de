using Quillo.Progress;

namespace Quillo.Shared.Config;

/// <summary>
/// The stored progress as the reward, booster and avatar tables read it; used whenever the progress is open and
/// no other view was set.
/// </summary>
public sealed class StoredProgressView : ICarProgressView, IStartBoosterPlayer, ISeasonState
{
    public static readonly StoredProgressView Shared = new();

    public static StoredProgressView? IfOpen => ProgressCokies.IsOpen ? Shared : null;

    public int PlayerLevel => ProgressCokies.ProgressData.PlayerLvl;

    public int ChosenCarBodyKitLevel => ProgressCokies.CarsData.GetCar(ProgressCokies.ProgressData.chosenCar).CurrentBodyKit.Level;

    public int CurrentSeasonId => ProgressCokies.SeasonsData.currentSeasonId;

    public bool IsOpen(int carId) => ProgressCokies.CarsData.GetCar(carId).IsOpen;

    public int Blueprints(int carId) => ProgressCokies.CarsData.GetCar(carId).carBlueprint;

    public int UpgradeLevel(int carId) => ProgressCokies.CarsData.GetCar(carId).GetCurrentUpgradeLevel;

    public int BodyKitLevel(int carId) => ProgressCokies.CarsData.GetCar(carId).CurrentBodyKit.Level;

    public int BodyKitPartCards(int carId)
    {
        var kit = ProgressCokies.CarsData.GetCar(carId).CurrentBodyKit;
        return kit.itemObjs.Count > 0 ? kit.itemObjs[0].cards : 0;
    }

    /// <summary>The car's blueprints cover every card its remaining upgrades need.</summary>
    public bool IsMaxCarUpgrade(int carId)
    {
        var prices = SCRUpgradePriceConfig.Instance;
        var car = ProgressCokies.CarsData.GetCar(carId);
        return prices is not null && prices.NeedCardToEnd(carId, car.GetCurrentUpgradeLevel + 1, car.IsOpen) - car.carBlueprint < 1;
    }

    /// <summary>The cards on part 0 of the chosen body kit cover what it still needs.</summary>
    public bool IsMaxUltimateUpgrade(int carId)
    {
        var car = ProgressCokies.CarsData.GetCar(carId);
        var kits = SCRCars.Instance?.GetCar(carId)._config?.bodyKitSet;
        if (kits is null || car.choosenBodyKit < 0 || car.choosenBodyKit >= kits.Count || kits[car.choosenBodyKit].bodySet.objectItem.Count == 0)
        {
            return true;
        }
        var part = kits[car.choosenBodyKit].bodySet.objectItem[0];
        return part.NeedCarToEnd(car.CurrentBodyKit.Level) - BodyKitPartCards(carId) < 1;
    }
}
