using Quillo.Shared.Config;
using Quillo.Shared.Platform.Store;

namespace Quillo.Features.Garage;

/// <summary>
/// When the garage offers a level for an advert (or free to a VIP player): from level 1 up to a limit, no sooner
/// than the timer after the last one, within the day's count, for a level the coins would cover and that asks for
/// no blueprints.
/// </summary>
public static class FreeUpgrade
{
    public static bool IsFreeUpgrade(int idCar)
    {
        if (!ProgressCokies.IsOpen)
            return false;
        var adverts = AdvertWrapperSystem.Instance;
        var level = ProgressCokies.CarsData.GetCar(idCar).GetCurrentUpgradeLevel;
        var levels = SCRCars.Instance?.GetCar(idCar).Config?.upgrades.Count ?? 0;
        if (level + 1 >= levels || level < 1 || level >= adverts.GarageAdsUpgradeLevel)
            return false;
        var refresh = ProgressCokies.RefreshData;
        if (ProgressCokies.Clock.LocalNow < refresh.carFreeUpgrade.timerResetVideo ||
            !adverts.AdsTypeAvailable(AdvertWrapperSystem.ETypeAds.UpgradeCar) || !Quillo.Shared.Core.Network.NetworkManager.Instance.NetworkAvailable)
            return false;
        var prices = SCRUpgradePriceConfig.Instance;
        var next = prices?.GetPriceCarUpgrade(idCar, level + 1);
        return next != null && next.price <= ProgressCokies.ShopData.Money && !prices!.NeedBluprintToUpgrade(idCar, level + 1);
    }

    public static void StartTimer() =>
        ProgressCokies.RefreshData.carFreeUpgrade.timerResetVideo =
            ProgressCokies.Clock.LocalNow.AddMinutes(AdvertWrapperSystem.Instance.TimerUpgradeCar);
}
