using Quillo.Shared.Config;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// When the garage offers a level for an advert (or free to a VIP player): from level 1 up to a limit, no sooner
/// than the timer after the last one, within the day's count, for a level the coins would cover and that asks for
/// no blueprints.
/// </summary>
public static class FreeUpgrade
{
    public static bool IsFreeUpgrade(QuilloGame game, int idCar)
    {
        if (!game.Progress.IsOpen)
            return false;
        var adverts = AdvertWrapperSystem.Instance;
        var level = game.Progress.CarsData.GetCar(idCar).GetCurrentUpgradeLevel;
        var levels = SCRCars.Of(game)?.GetCar(idCar).Config?.upgrades.Count ?? 0;
        if (level + 1 >= levels || level < 1 || level >= adverts.GarageAdsUpgradeLevel)
            return false;
        var refresh = game.Progress.RefreshData;
        if (game.Progress.Clock.LocalNow < refresh.carFreeUpgrade.timerResetVideo ||
            !adverts.AdsTypeAvailable(AdvertWrapperSystem.ETypeAds.UpgradeCar) || !Quillo.Shared.Core.Network.NetworkManager.Instance.NetworkAvailable)
            return false;
        var prices = SCRUpgradePriceConfig.Of(game);
        var next = prices?.GetPriceCarUpgrade(idCar, level + 1);
        return next != null && next.price <= game.Progress.ShopData.Money && !prices!.NeedBluprintToUpgrade(idCar, level + 1);
    }

    public static void StartTimer(QuilloGame game) =>
        game.Progress.RefreshData.carFreeUpgrade.timerResetVideo =
            game.Progress.Clock.LocalNow.AddMinutes(AdvertWrapperSystem.Instance.TimerUpgradeCar);
}
