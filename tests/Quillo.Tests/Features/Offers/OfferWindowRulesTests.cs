using Quillo.Shared.Config;
using Quillo.Features.Shop;
using Quillo.Engine;
using Quillo.Tests.Features.Shop;
using Quillo.Features.Offers;

namespace Quillo.Tests.Features.Offers;

/// <summary>
/// Which offer the menu's offer window presents, over the game's own offer table and car offer configuration: the offer
/// of the day once a day until bought, and the car offer of the day in rotation among the cars the player lacks.
/// </summary>
public sealed class OfferWindowRulesTests : IDisposable
{
    private readonly ShopWorld _world = new();
    private readonly GUIShopSpecialOfferWindow _window;

    public OfferWindowRulesTests()
    {
        _window = new SceneObject("Offer window").AddComponent<GUIShopSpecialOfferWindow>();
        OfferWindowsBuilder.Fill(_window, SCRSpecialOffers.Instance, SCRCarSpecialOfferConfig.Instance);
    }

    public void Dispose() => _world.Dispose();

    private static SCRCarSpecialOfferConfig Cars => SCRCarSpecialOfferConfig.Instance!;

    private static ProgressCokies.RefreshShopIapItems Daily => ProgressCokies.RefreshData.iapItems;

    private static void OpenCarOffers() => ProgressCokies.MainMissionsData.GetLevel(Cars.openAfterMission.idMission).isOpen = true;

    private static void OpenCarOf(int offer) => ProgressCokies.CarsData.GetCar(Cars.GetCarOffer(offer)!.idCar).IsOpen = true;

    [Fact]
    public void Every_daily_position_and_car_offer_has_an_offer_to_draw()
    {
        Assert.Equal(GUIShopSpecialOfferWindow.INDEX_BATTLEPASS_OFFER, _window._deactiveItems.Count);
        Assert.All(_window._deactiveItems, item => Assert.NotNull(item.offer));
        Assert.NotNull(_window._battlePassItem?.offer);
        Assert.Equal(Cars.carOffers.Count, _window._carUltimateItems.Count);
        Assert.All(_window._carUltimateItems, item => Assert.NotNull(item.offer));
    }

    [Theory]
    // daily position, its product already bought, the window already shown today -> the offer is visible
    [InlineData(1, false, false, true)]
    [InlineData(1, true, false, false)]
    [InlineData(1, false, true, false)]
    [InlineData(GUIShopSpecialOfferWindow.INDEX_BATTLEPASS_OFFER, false, false, true)]
    [InlineData(GUIShopSpecialOfferWindow.INDEX_BATTLEPASS_OFFER, true, false, false)]
    [InlineData(GUIShopSpecialOfferWindow.INDEX_BATTLEPASS_OFFER, false, true, false)]
    public void Todays_offer_is_visible_until_it_was_shown_today_or_bought(int position, bool bought, bool shown, bool visible)
    {
        Daily.idIap = position;
        Daily.showWindow = shown;
        if (bought)
            ProgressCokies.ProgressData.boughtProduct.Add(_window.DailyOffer);
        Assert.Equal(visible, _window.HasVisibleDailyOffer);
    }

    [Fact]
    public void The_battle_pass_day_without_a_season_spends_the_day_and_a_daily_offer_without_its_panel_does_not()
    {
        // A new player is far from the season's level: the pass is not offered, but the day's offer is spent.
        Daily.idIap = GUIShopSpecialOfferWindow.INDEX_BATTLEPASS_OFFER;
        Assert.False(Quillo.Features.Shop.GUIShopCrossmenuController.ShowBattlePass);
        Assert.False(_window.ShowDailyOffer());
        Assert.True(Daily.showWindow);
        Assert.False(_window.HasVisibleDailyOffer);

        Daily.idIap = 1;
        Daily.showWindow = false;
        _window._deactiveItems[1].offer = null;
        Assert.False(_window.ShowDailyOffer());
        Assert.False(Daily.showWindow);
    }

    [Theory]
    // the last offer chosen, the offers whose car the player has -> the offer chosen
    [InlineData(-1, new int[0], 0)]
    [InlineData(0, new int[0], 1)]
    [InlineData(0, new[] { 1, 2 }, 3)]
    public void The_car_offer_rotates_past_the_cars_the_player_has(int last, int[] owned, int chosen)
    {
        foreach (var offer in owned)
            OpenCarOf(offer);
        var shop = ProgressCokies.ShopData;
        shop.indexShowItem = last;
        _window.InitializationNextOffer();
        Assert.True(shop.initedCarOffer && shop.initedToday && !shop.showOfferWindow);
        Assert.Equal(chosen, shop.indexShowItem);
        Assert.Equal(Cars.GetCarOffer(chosen)!.sku, shop.initializationSku);
    }

    [Fact]
    public void The_last_car_offer_wraps_round_to_the_first_and_with_every_car_owned_none_is_chosen()
    {
        var shop = ProgressCokies.ShopData;
        var last = Cars.carOffers.Count - 1;
        shop.indexShowItem = last;
        _window.InitializationNextOffer();
        Assert.Equal(0, shop.indexShowItem);

        shop.indexShowItem = last;
        for (var offer = 0; offer <= last; offer++)
            OpenCarOf(offer);
        _window.InitializationNextOffer();
        Assert.False(shop.initedCarOffer);
        Assert.Equal(last, shop.indexShowItem);
    }

    [Fact]
    public void The_car_offer_of_the_day_is_chosen_once_a_day_after_its_mission_and_from_the_reset_hour()
    {
        var shop = ProgressCokies.ShopData;
        _world.Now = new DateTime(2024, 6, 5, 15, 0, 0, DateTimeKind.Utc);
        _window.InitializationCarUltimateOffer();
        Assert.False(shop.initedCarOffer);

        OpenCarOffers();
        _window.InitializationCarUltimateOffer();
        _window.InitializationCarUltimateOffer();
        Assert.Equal(0, shop.indexShowItem);
        Assert.True(_window.HasVisibleCarSpecialOffer);

        // The next morning, before the reset hour and after the day's reset: still yesterday's offer.
        shop.initedToday = false;
        _world.Now = new DateTime(2024, 6, 6, Cars.resetHours - 1, 30, 0, DateTimeKind.Utc);
        Assert.False(GUIShopSpecialOfferWindow.CarOfferDue);
        _window.InitializationCarUltimateOffer();
        Assert.Equal(0, shop.indexShowItem);
        _world.Now = _world.Now.AddHours(1);
        _window.InitializationCarUltimateOffer();
        Assert.Equal(1, shop.indexShowItem);
    }
}
