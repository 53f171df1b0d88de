using Quillo.Features.Garage;

namespace Quillo.Tests.Features.Garage;

/// <summary>The upgrade window's other ways to the next level: the free level (for an advert, or for a VIP player) and the store offer.</summary>
public sealed class GarageUpgradeOffersTests : GarageTest
{
    private const string Advert = "Free upgrade: watch an advert";
    private const string Vip = "Free upgrade (VIP)";

    private GUIUpgradeWin OpenUpgrades(int level, int coins, bool vip = false)
    {
        OpenGarage(before: () =>
        {
            ProgressCokies.CarsData.GetCar(0).CurrentLevel = level;
            ProgressCokies.ShopData.Money = coins;
            ProgressCokies.ProgressData.Vip.IsActive = vip;
        });
        Click("Take this car");
        Frames(4);
        Click("Upgrades");
        Frames(4);
        return Find<GUIUpgradeWin>();
    }

    private static bool Shown(Quillo.Engine.UI.Button? button) => button != null && button.gameObject.activeInHierarchy;

    [Theory]
    [InlineData(0, false, null)]   // never at the first level
    [InlineData(1, false, null)]   // the next level asks for blueprints
    [InlineData(2, false, Advert)]
    [InlineData(2, true, Vip)]
    public void A_free_level_is_offered_from_the_second_level_up_and_raises_the_car_without_taking_coins(int level, bool vip, string? offered)
    {
        var window = OpenUpgrades(level, 5000, vip);
        Assert.Equal(offered == Advert, Shown(window._btnWatchButton));
        Assert.Equal(offered == Vip, Shown(window._btnVipUpgrade));
        if (offered == null)
            return;
        var adverts = ProgressCokies.RefreshData.countWatchUpgradeCar;

        Click(offered);
        Frames(4);
        Assert.Equal(level + 1, ProgressCokies.CarsData.GetCar(0).CurrentLevel);
        Assert.Equal(5000, ProgressCokies.ShopData.Money);
        Assert.Equal(adverts + (vip ? 0 : 1), ProgressCokies.RefreshData.countWatchUpgradeCar);
        // The next free level waits its time: neither button shows now.
        Assert.False(Shown(window._btnWatchButton) || Shown(window._btnVipUpgrade));
    }

    [Fact]
    public void The_days_adverts_once_watched_the_advert_level_is_no_longer_offered()
    {
        OpenGarage(before: () =>
        {
            ProgressCokies.CarsData.GetCar(0).CurrentLevel = 2;
            ProgressCokies.ShopData.Money = 5000;
            ProgressCokies.RefreshData.countWatchUpgradeCar = Quillo.Shared.Platform.Store.AdvertWrapperSystem.Instance.CountUpgradeCar;
        });
        Click("Take this car");
        Frames(4);
        Click("Upgrades");
        Frames(4);
        Assert.False(Shown(Find<GUIUpgradeWin>()._btnWatchButton));
    }

    [Fact]
    public void A_store_offer_takes_the_place_of_an_upgrade_the_player_cannot_pay_for_and_what_it_brings_pays_for_it()
    {
        Vantrel.Purchasing.InAppWrapper.Instance.Init();
        var window = OpenUpgrades(3, 0); // the next level has an offer
        Assert.True(Shown(window._btnOffer));
        Assert.False(Shown(window._btn));
        var product = Vantrel.Purchasing.InAppWrapper.Instance.GetProduct(
            Quillo.Shared.Config.SCRPlayerSpecialOfferConfig.Instance!.GetOffer(0, 4)!.sku)!;
        // Its price reads as the store card of the same product does.
        Assert.NotNull(product);
        Assert.Equal("FREE", window._textPriceOffer!.text);

        // The offer opens in the not-enough window: what the pack brings, then its own buy button.
        Click(window._btnOffer!);
        Frames(4);
        var texts = VisibleTexts();
        Assert.Contains("Special offer", texts);
        Assert.Contains("10,000", texts);
        Assert.Contains("Swift blueprint", texts);
        Assert.Contains("20", texts);
        Assert.Equal(0, ProgressCokies.ShopData.Money);
        var offer = Find<Quillo.Features.Offers.GUISpecialUpgradeOffer>();
        Click(offer._btnBuy!);
        Frames(4);
        Assert.False(offer.gameObject.activeInHierarchy, "the window stays open after the purchase");
        Assert.Equal(10000, ProgressCokies.ShopData.Money);
        Assert.False(Shown(window._btnOffer));
        Assert.True(Shown(window._btn) && window._btn!.interactable, "what the offer brought does not pay for the level");
    }
}
