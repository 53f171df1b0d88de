using Quillo.Progress;

namespace Quillo.Shared.Config;

/// <summary>
/// One game's stored progress as the reward, booster and avatar tables read it; used whenever the progress is open
/// and no other view was set.
/// </summary>
public sealed class StoredProgressView : ICarProgressView, IStartBoosterPlayer, ISeasonState
{
    private readonly Quillo.Game.QuilloGame _game;

    private StoredProgressView(Quillo.Game.QuilloGame game) => _game = game;

    // Each game's own view, made at its first use.
    private sealed class Held
    {
        public StoredProgressView? View;
    }

    /// <summary>The view of <paramref name="game"/>'s stored progress.</summary>
    public static StoredProgressView Of(Quillo.Game.QuilloGame game) => game.State<Held>().View ??= new StoredProgressView(game);

    /// <summary>The view of <paramref name="game"/>'s stored progress while it is open; none while it is closed.</summary>
    public static StoredProgressView? IfOpenIn(Quillo.Game.QuilloGame game) => game.Progress.IsOpen ? Of(game) : null;

    /// <summary>The view of the game current on this thread.</summary>
    public static StoredProgressView Shared => Of(Quillo.Game.QuilloGame.Current);

    /// <summary>As <see cref="IfOpenIn"/>, for the game current on this thread.</summary>
    public static StoredProgressView? IfOpen => IfOpenIn(Quillo.Game.QuilloGame.Current);

    private ProgressCokies.GameProgress Progress => _game.Progress;

    public int PlayerLevel => Progress.ProgressData.PlayerLvl;

    public int ChosenCarBodyKitLevel => Progress.CarsData.GetCar(Progress.ProgressData.chosenCar).CurrentBodyKit.Level;

    public int CurrentSeasonId => Progress.SeasonsData.currentSeasonId;

    public bool IsOpen(int carId) => Progress.CarsData.GetCar(carId).IsOpen;

    public int Blueprints(int carId) => Progress.CarsData.GetCar(carId).carBlueprint;

    public int UpgradeLevel(int carId) => Progress.CarsData.GetCar(carId).GetCurrentUpgradeLevel;

    public int BodyKitLevel(int carId) => Progress.CarsData.GetCar(carId).CurrentBodyKit.Level;

    public int BodyKitPartCards(int carId)
    {
        var kit = Progress.CarsData.GetCar(carId).CurrentBodyKit;
        return kit.itemObjs.Count > 0 ? kit.itemObjs[0].cards : 0;
    }

    /// <summary>The car's blueprints cover every card its remaining upgrades need.</summary>
    public bool IsMaxCarUpgrade(int carId)
    {
        var prices = SCRUpgradePriceConfig.Of(_game);
        var car = Progress.CarsData.GetCar(carId);
        return prices is not null && prices.NeedCardToEnd(carId, car.GetCurrentUpgradeLevel + 1, car.IsOpen) - car.carBlueprint < 1;
    }

    /// <summary>The cards on part 0 of the chosen body kit cover what it still needs.</summary>
    public bool IsMaxUltimateUpgrade(int carId)
    {
        var car = Progress.CarsData.GetCar(carId);
        var kits = SCRCars.Of(_game)?.GetCar(carId)._config?.bodyKitSet;
        if (kits is null || car.choosenBodyKit < 0 || car.choosenBodyKit >= kits.Count || kits[car.choosenBodyKit].bodySet.objectItem.Count == 0)
        {
            return true;
        }
        var part = kits[car.choosenBodyKit].bodySet.objectItem[0];
        return part.NeedCarToEnd(car.CurrentBodyKit.Level) - BodyKitPartCards(carId) < 1;
    }
}
