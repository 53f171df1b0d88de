namespace Quillo.Shared.Platform.Store;

/// <summary>
/// The advert service. There are no adverts: a rewarded advert grants its reward at once and an interstitial shows
/// nothing. The daily limits are kept in the day's stored progress; each placement asks <see cref="AdsTypeAvailable"/>
/// before it offers its advert and counts the advert it showed with <see cref="ChangeAdsValue"/>.
/// </summary>
public sealed class AdvertWrapperSystem
{
    // What this keeps for one run belongs to the running game: each game has its own.

    private sealed class Holder
    {
        public AdvertWrapperSystem? Instance;
    }

    /// <summary>The shipped advert settings: the daily limits and the timers.</summary>
    public const string SettingsPath = "Json/AdsTimers";

    private readonly Quillo.Game.QuilloGame _game;
    private bool _settingsRead;

    public AdvertWrapperSystem(Quillo.Game.QuilloGame game) => _game = game;

    /// <summary>The single front, with the settings of <see cref="SettingsPath"/> once they can be read.</summary>
    public static AdvertWrapperSystem Instance
    {
        get
        {
            var game = Quillo.Game.QuilloGame.Current;
            var front = game.State<Holder>().Instance ??= new AdvertWrapperSystem(game);
            if (!front._settingsRead)
                front.ReadSettings();
            return front;
        }
    }

    // Every limit is 0 until the settings are read: with no settings file no advert-paid reward is offered.

    /// <summary>Rewarded coin packs a day.</summary>
    public int CountCoinsAds;

    /// <summary>Rewarded crystal packs a day.</summary>
    public int CountPremAds;

    /// <summary>Rewarded token packs a day: the season-event shop's limit, taken with the advert settings.</summary>
    public int CountTokenAds;

    /// <summary>Secret chest prizes a day.</summary>
    public int CountChestAdsRewardChest;

    /// <summary>Free-chest adverts a day.</summary>
    public int CountBoxAds;

    /// <summary>Doubled finish rewards a day.</summary>
    public int CountFinishAds;

    /// <summary>Revives a day, offered at all only when <see cref="UseAdsRevive"/>.</summary>
    public int CountReviveAds;

    /// <summary>Interstitials a day (none is ever shown).</summary>
    public int CountInterstitial;

    /// <summary>Advert-paid car upgrades a day.</summary>
    public int CountUpgradeCar;

    /// <summary>Free tickets a day, for the seasons' and the events' tickets alike.</summary>
    public int CountFreeTickets;

    /// <summary>Minutes between two advert upgrades of a car.</summary>
    public int TimerUpgradeCar;

    /// <summary>The garage offers advert-paid upgrades only below this upgrade level.</summary>
    public int GarageAdsUpgradeLevel;

    public bool UseAdsRevive;

    private void ReadSettings()
    {
        if (Quillo.Shared.Config.ConfigAssets.TryReadJson<AdsTimers>(SettingsPath, out var settings) && settings is not null)
        {
            Apply(settings);
            CountTokenAds = Quillo.Features.Seasons.Config.SCRSeasonEventShopConfig.Of(_game)?.countWatchTokenVideo ?? 0;
            return;
        }
        if (Quillo.Shared.Config.ConfigAssets.LoadText(SettingsPath) is null)
            Quillo.Shared.Config.ConfigAssets.ReportOnce(SettingsPath, "Config \"" + SettingsPath + "\" is missing: no advert-paid rewards.");
    }

    /// <summary>Takes the limits and timers of <paramref name="settings"/>.</summary>
    public void Apply(AdsTimers settings)
    {
        _settingsRead = true;
        CountFinishAds = settings.AdsLimitsFinishReward;
        CountReviveAds = settings.AdsLimitsRevive;
        CountBoxAds = settings.AdsLimitsBox;
        CountInterstitial = settings.AdsLimitsInterstitial;
        CountUpgradeCar = settings.AdsLimitsUpgradeCars;
        CountCoinsAds = settings.AdsLimitsCoinsAds;
        CountPremAds = settings.AdsLimitsPremAds;
        CountFreeTickets = settings.AdsLimitsTickets;
        CountChestAdsRewardChest = settings.AdsLimitsSecretChest;
        TimerUpgradeCar = (int)settings.TimerResetNextCarUpgrade;
        GarageAdsUpgradeLevel = settings.GarageAdsToLevelUpgrade;
        UseAdsRevive = settings.UseAdsRevive;
    }

    public bool AdsTypeAvailable(ETypeAds type)
    {
        var day = _game.Progress.RefreshData;
        return type switch
        {
            ETypeAds.FinishMultiplay => day.countWatchFinishAds < CountFinishAds,
            ETypeAds.ShopFreeChest => day.countWatchBoxAds < CountBoxAds,
            ETypeAds.Revive => UseAdsRevive && day.countWatchReviveAds < CountReviveAds,
            ETypeAds.UpgradeCar => day.countWatchUpgradeCar < CountUpgradeCar,
            ETypeAds.Interstitial => !_game.Progress.ProgressData.disableInterstitial && day.countWatchInterstitial < CountInterstitial,
            ETypeAds.AdsMoney => day.countWatchFreeCoins < CountCoinsAds,
            ETypeAds.AdsPrem => day.countWatchFreePrem < CountPremAds,
            ETypeAds.Tickets => day.countWatchFreeTickets < CountFreeTickets,
            ETypeAds.TicketsEvent => day.countWatchFreeEventTickets < CountFreeTickets,
            ETypeAds.AdsToken => day.countWatchFreeToken < CountTokenAds,
            ETypeAds.ChestAdsItem => day.countWatchAdsChestItem < CountChestAdsRewardChest,
            // Re-rolls of the shop's blueprints, body kits and skills have no daily limit.
            _ => true,
        };
    }

    /// <summary>Counts one watched advert of the placement in today's progress.</summary>
    public void ChangeAdsValue(ETypeAds type)
    {
        var day = _game.Progress.RefreshData;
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
    /// The rewarded advert "plays" at once: <paramref name="reward"/> runs before this returns. The day's limit is the
    /// caller's to check beforehand and its count the caller's to add; <paramref name="notAvailable"/> is the path a
    /// real advert service would take when it has no advert, and never runs here.
    /// </summary>
    public void ShowRewardAd(ETypeAds type, Action? reward, Action? notAvailable) => reward?.Invoke();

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

    /// <summary>The advert settings file, read by its field names.</summary>
    public sealed class AdsTimers
    {
        public bool UseVantrelCrosspromo;
        public bool UseAdsRevive;
        public int GarageAdsToLevelUpgrade;
        public int LevelShowInterstitial;
        public float TimerResetInterstitial;
        public float TimerResetToInterstitialAfterReward;
        public float TimerResetNextCarUpgrade;
        public int AdsLimitsFinishReward;
        public int AdsLimitsRevive;
        public int AdsLimitsBox;
        public int AdsLimitsInterstitial;
        public int AdsLimitsUpgradeCars;
        public int AdsLimitsCoinsAds;
        public int AdsLimitsPremAds;
        public int AdsLimitsTickets;
        public int AdsLimitsSecretChest;
    }
}
