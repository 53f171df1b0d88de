/*
 * Checks how many adverts of a kind may be watched in a day before AdvertWrapperSystem stops
 * offering them. ChangeAdsValue raises a kind's count, AdsTypeAvailable compares it with the
 * limit, and ShowRewardAd grants without touching the count. Two tests use the shared instance
 * inside a ShopWorld; the last builds its own wrapper, so that it can start from unread settings.
 */
using Quillo.Shared.Platform.Store;
using Quillo.Tests.Features.Shop;
using ETypeAds = Quillo.Shared.Platform.Store.AdvertWrapperSystem.ETypeAds;

namespace Quillo.Tests.Shared.Platform;

/// <summary>The advert stand-in's daily limits, as the shipped advert settings give them.</summary>
public sealed class AdvertLimitsTests : IDisposable
{
    private readonly ShopWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Only raises the count and shows no advert, so a test can reach a limit without any reward
    /// being granted.
    /// </summary>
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
    public void A_kind_is_available_until_its_daily_limit_and_the_advert_itself_always_grants_at_once(ETypeAds kind, int limit)
    {
        var adverts = AdvertWrapperSystem.Instance;
        // Relies on the count starting at zero. For Revive, with a limit of 3, two views leave it
        // available and the third closes it.
        Watch(kind, limit - 1);
        Assert.True(adverts.AdsTypeAvailable(kind));
        Watch(kind, 1);
        Assert.False(adverts.AdsTypeAvailable(kind));

        // The limit is the caller's to ask: the advert grants whenever it is shown, and counts nothing itself.
        var granted = 0;
        // Counting both callbacks shows that exactly one of them runs, and that it has run by the
        // time ShowRewardAd returns.
        var refused = 0;
        var before = ProgressCokies.RefreshData.countWatchAds;
        adverts.ShowRewardAd(kind, () => granted++, () => refused++);
        Assert.Equal((1, 0), (granted, refused));
        Assert.Equal(before, ProgressCokies.RefreshData.countWatchAds);
        // A new day starts every count again.
        ProgressCokies.CompleteLoadTime(_world.Now.AddDays(1));
        Assert.True(adverts.AdsTypeAvailable(kind));
    }

    [Fact]
    public void Re_rolls_have_no_limit_and_no_interstitial_is_ever_due_once_adverts_are_off()
    {
        var adverts = AdvertWrapperSystem.Instance;
        // A hundred views are far beyond the largest limit listed above, 10, so a limit applied to
        // these kinds by mistake would show.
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
        var adverts = new AdvertWrapperSystem(Quillo.Game.QuilloGame.Current);
        // Unread settings: every limit is 0, the event shop's tokens too.
        foreach (var kind in new[] { ETypeAds.AdsMoney, ETypeAds.AdsToken, ETypeAds.ShopFreeChest, ETypeAds.Tickets })
            Assert.False(adverts.AdsTypeAvailable(kind));
        var settings = Quillo.Shared.Core.Json.GameJson.Read<AdvertWrapperSystem.AdsTimers>(
            """{ "AdsLimitsCoinsAds": 2, "AdsLimitsRevive": 4, "UseAdsRevive": false, "TimerResetNextCarUpgrade": 12.5 }""");
        // Names missing from the text leave their limits at 0, which is why ShopFreeChest stays
        // unavailable. Revive has a limit of 4 but is switched off by UseAdsRevive, so the switch
        // wins over the limit. The time 12.5 reads back as the whole number 12.
        adverts.Apply(settings!);
        Assert.True(adverts.AdsTypeAvailable(ETypeAds.AdsMoney));
        Assert.False(adverts.AdsTypeAvailable(ETypeAds.Revive));
        Assert.False(adverts.AdsTypeAvailable(ETypeAds.ShopFreeChest));
        Assert.Equal(12, adverts.TimerUpgradeCar);
    }
}
