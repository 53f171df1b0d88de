/*
 * Drives AdvertWrapperSystem through its daily limits, both with the settings ShopWorld sets up
 * and with settings applied by hand. Watch records views without showing an advert, which brings a
 * kind to the edge of its limit; ShowRewardAd then has to call exactly one of its two callbacks.
 * The counts belong to a day, so moving the loaded time on by one day makes the kind available
 * again.
 */
using Quillo.Platform.Store;
using Quillo.Tests.Config;
using ETypeAds = Quillo.Platform.Store.AdvertWrapperSystem.ETypeAds;

namespace Quillo.Tests.Shop;

/// <summary>The advert stand-in's daily limits, as the shipped advert settings give them.</summary>
[Collection(ConfigCollection.Name)]
public sealed class AdvertLimitsTests : IDisposable
{
    private readonly ShopWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static void Watch(ETypeAds kind, int times)
    {
        for (var i = 0; i < times; i++)
            AdvertWrapperSystem.Instance.ChangeAdsValue(kind);
    }

    // Kind, its shipped daily limit. The ticket kinds share one limit but count apart.
    [Theory]
    [InlineData(ETypeAds.FinishMultiplay, 5)]
    [InlineData(ETypeAds.ShopFreeChest, 10)]
    [InlineData(ETypeAds.Revive, 3)]
    [InlineData(ETypeAds.UpgradeCar, 5)]
    [InlineData(ETypeAds.AdsMoney, 5)]
    [InlineData(ETypeAds.AdsPrem, 3)]
    [InlineData(ETypeAds.Tickets, 3)]
    [InlineData(ETypeAds.TicketsEvent, 3)]
    [InlineData(ETypeAds.ChestAdsItem, 3)]
    [InlineData(ETypeAds.AdsToken, 3)]
    public void A_rewarded_advert_grants_until_its_daily_limit_then_says_none_is_available(ETypeAds kind, int limit)
    {
        var adverts = AdvertWrapperSystem.Instance;
        // Leaves one view free. For a limit of 5, four are recorded, the next advert is granted,
        // and one more recorded view makes sure the limit is reached.
        Watch(kind, limit - 1);
        var granted = 0;
        var refused = 0;
        adverts.ShowRewardAd(kind, () => granted++, () => refused++);
        Assert.Equal((1, 0), (granted, refused));
        Watch(kind, 1);

        Assert.False(adverts.AdsTypeAvailable(kind));
        // Only the refusal callback may run now: the grant count stays at 1.
        adverts.ShowRewardAd(kind, () => granted++, () => refused++);
        Assert.Equal((1, 1), (granted, refused));
        // A new day starts every count again.
        ProgressCokies.CompleteLoadTime(_world.Now.AddDays(1));
        Assert.True(adverts.AdsTypeAvailable(kind));
    }

    [Fact]
    public void Re_rolls_have_no_limit_and_no_interstitial_is_ever_due_once_adverts_are_off()
    {
        var adverts = AdvertWrapperSystem.Instance;
        // 100 is far above the highest limit in the theory, 10, so a limit on these kinds would
        // show.
        Watch(ETypeAds.RefreshCarBlueprint, 100);
        Watch(ETypeAds.RerollSkill, 100);
        Assert.True(adverts.AdsTypeAvailable(ETypeAds.RefreshCarBlueprint));
        Assert.True(adverts.AdsTypeAvailable(ETypeAds.RerollSkill));
        ProgressCokies.ProgressData.disableInterstitial = true;
        Assert.False(adverts.AdsTypeAvailable(ETypeAds.Interstitial));
        Assert.Equal(30, adverts.TimerUpgradeCar);
        Assert.Equal(5, adverts.GarageAdsUpgradeLevel);
    }

    [Fact]
    public void Settings_read_by_their_names_replace_every_limit_and_a_zero_limit_or_no_revive_offers_nothing()
    {
        // A fresh instance without settings, apart from the shared one: its limits are zero, so
        // nothing with a limit is on offer until Apply.
        var adverts = new AdvertWrapperSystem();
        Assert.False(adverts.AdsTypeAvailable(ETypeAds.AdsMoney));
        // The four outcomes come from this text: AdsMoney opens through the coins limit of 2,
        // Revive stays shut despite its limit of 4 because its switch is false, ShopFreeChest is
        // not named and so stays at zero, and 12.5 is read back as 12.
        var settings = Quillo.Core.Json.GameJson.Read<AdvertWrapperSystem.AdsTimers>(
            """{ "AdsLimitsCoinsAds": 2, "AdsLimitsRevive": 4, "UseAdsRevive": false, "TimerResetNextCarUpgrade": 12.5 }""");
        adverts.Apply(settings!);
        Assert.True(adverts.AdsTypeAvailable(ETypeAds.AdsMoney));
        Assert.False(adverts.AdsTypeAvailable(ETypeAds.Revive));
        Assert.False(adverts.AdsTypeAvailable(ETypeAds.ShopFreeChest));
        Assert.Equal(12, adverts.TimerUpgradeCar);
    }
}
