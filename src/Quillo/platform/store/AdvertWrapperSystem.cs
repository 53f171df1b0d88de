namespace Quillo.Platform.Store;

/// <summary>
/// The advert service. There are no adverts: a rewarded advert grants its reward at once and an interstitial shows
/// nothing. The daily limits still hold, counted in the day's stored progress.
/// </summary>
public sealed class AdvertWrapperSystem
{
    private static AdvertWrapperSystem? s_instance;

    public static AdvertWrapperSystem Instance => s_instance ??= new AdvertWrapperSystem();

    /// <summary>Rewarded coin packs a day.</summary>
    public int CountCoinsAds = 5;

    /// <summary>Rewarded crystal packs a day.</summary>
    public int CountPremAds = 3;

    /// <summary>Rewarded token packs a day.</summary>
    public int CountTokenAds = 3;

    /// <summary>Secret chest prizes a day.</summary>
    public int CountChestAdsRewardChest = 3;

    /// <summary>Free-chest adverts a day.</summary>
    public int CountBoxAds = 10;

    /// <summary>Minutes between two advert upgrades of a car.</summary>
    public int TimerUpgradeCar = 30;

    public bool AdsTypeAvailable(ETypeAds type)
    {
        var day = ProgressCokies.RefreshData;
        return type switch
        {
            ETypeAds.ShopFreeChest => day.countWatchBoxAds < CountBoxAds,
            ETypeAds.AdsMoney => day.countWatchFreeCoins < CountCoinsAds,
            ETypeAds.AdsPrem => day.countWatchFreePrem < CountPremAds,
            ETypeAds.AdsToken => day.countWatchFreeToken < CountTokenAds,
            ETypeAds.ChestAdsItem => day.countWatchAdsChestItem < CountChestAdsRewardChest,
            _ => true,
        };
    }

    /// <summary>Counts one watched advert of the placement in today's progress.</summary>
    public void ChangeAdsValue(ETypeAds type)
    {
        var day = ProgressCokies.RefreshData;
        day.countWatchAds++;
        switch (type)
        {
            case ETypeAds.ShopFreeChest: day.countWatchBoxAds++; break;
            case ETypeAds.UpgradeCar: day.countWatchUpgradeCar++; break;
            case ETypeAds.AdsMoney: day.countWatchFreeCoins++; break;
            case ETypeAds.AdsPrem: day.countWatchFreePrem++; break;
            case ETypeAds.AdsToken: day.countWatchFreeToken++; break;
            case ETypeAds.ChestAdsItem: day.countWatchAdsChestItem++; break;
            case ETypeAds.Revive: day.countWatchReviveAds++; break;
            case ETypeAds.FinishMultiplay: day.countWatchFinishAds++; break;
            case ETypeAds.Interstitial: day.countWatchInterstitial++; break;
            case ETypeAds.RerollSkill: day.countWatchRerollSkill++; break;
            case ETypeAds.Tickets: day.countWatchFreeTickets++; break;
            case ETypeAds.TicketsEvent: day.countWatchFreeEventTickets++; break;
        }
    }

    /// <summary>
    /// The rewarded advert "plays" at once: <paramref name="reward"/> runs before this returns. Once the day's limit
    /// of the placement is reached there is no advert to show, and <paramref name="notAvailable"/> runs instead.
    /// </summary>
    public void ShowRewardAd(ETypeAds type, Action? reward, Action? notAvailable)
    {
        if (AdsTypeAvailable(type))
            reward?.Invoke();
        else
            notAvailable?.Invoke();
    }

    /// <summary>No interstitial is shown and neither callback runs.</summary>
    public void RequestInterstitial(Action? onComplete, Action? onClose)
    {
    }

    public enum ETypeAds
    {
        FinishMultiplay = 0,
        ShopFreeChest = 1,
        Revive = 2,
        UpgradeCar = 3,
        RefreshCarBlueprint = 4,
        RefreshCarBodyKit = 5,
        Interstitial = 6,
        AdsMoney = 7,
        AdsPrem = 8,
        Tickets = 9,
        ChestAdsItem = 10,
        RerollSkill = 11,
        AdsToken = 12,
        TicketsEvent = 13,
    }
}
