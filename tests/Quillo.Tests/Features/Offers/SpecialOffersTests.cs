using Quillo.Shared.Config;
using Quillo.Features.Shop;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Tests.Features.Shop;
using Quillo.Features.Offers;
using Vantrel.Purchasing;
using OfferType = Quillo.Shared.Config.SCRSpecialOffers.OfferType;

namespace Quillo.Tests.Features.Offers;

/// <summary>Which offers a player has, as the game's own offer catalogue and progress make them, and how the screens follow.</summary>
// These run frames on the current engine, whose clock another test's engine beside them would take over.
public sealed class SpecialOffersTests : IDisposable
{
    private readonly ShopWorld _world = new();
    private readonly SpecialOffersController _controller;

    public SpecialOffersTests()
    {
        _controller = new SceneObject("Offers").AddComponent<SpecialOffersController>();
        ContextSpecialOffersManager.ResetSession();
    }

    public void Dispose() => _world.Dispose();

    private static SCRSpecialOffers Config => SCRSpecialOffers.Instance!;

    private static void Level(int level) =>
        ProgressCokies.ProgressData.stars = level <= 1 ? 0 : ProgressCokies.Config.PlayerLevelStars[level - 1];

    private List<SCRSpecialOffers.Offer> Generate()
    {
        _controller.GenerateOffers();
        _world.Frame();
        return _world.Contexts.ui.hasSpecialOffers ? _world.Contexts.ui.specialOffers.Offers : new List<SCRSpecialOffers.Offer>();
    }

    private static string Kinds(List<SCRSpecialOffers.Offer> offers) => string.Join(",", offers.Select(o => o.Type + ":" + o.LocalName));

    [Fact]
    public void A_new_player_is_offered_the_premium_rewards_and_the_skill_upgrade_and_loses_the_premium_once_bought()
    {
        Assert.Equal("Premium:PremiumPass,SkillsUpgrade:SkillsUpgrade1", Kinds(Generate()));
        ProgressCokies.RankRewardsData.boughtVip = true;
        Assert.Equal("SkillsUpgrade:SkillsUpgrade1", Kinds(Generate()));
    }

    [Fact]
    public void A_rank_offer_runs_for_its_window_once_and_never_returns()
    {
        Level(5);
        Assert.Contains("Rank:Rank1", Kinds(Generate()));
        var window = ProgressCokies.ShopData.limitedOffers.Single(o => o.Sku == Config.RankOffers.Offers[0].Sku);
        Assert.Equal(_world.Now.AddHours(Config.RankOffers.DurationInHours), window.EndTime);

        _world.Now = _world.Now.AddHours(Config.RankOffers.DurationInHours - 1);
        Assert.Contains("Rank:Rank1", Kinds(Generate()));
        _world.Now = _world.Now.AddHours(2);
        Assert.DoesNotContain("Rank:Rank1", Kinds(Generate()));
        // One record per product: regenerating never adds a second.
        Assert.Single(ProgressCokies.ShopData.limitedOffers, o => o.Sku == Config.RankOffers.Offers[0].Sku);
    }

    // The car offer of the day rotates once the required mission is open, from the reset hour on.
    [Theory]
    [InlineData(9, null)]
    [InlineData(10, "Car:CarA2")]
    public void The_car_offer_of_the_day_starts_at_the_reset_hour_and_waits_for_the_next_day_before_it(int hour, string? expected)
    {
        ProgressCokies.MainMissionsData.GetLevel(Config.CarOffers.RequiredMission).isOpen = true;
        _world.Now = new DateTime(2024, 6, 5, hour, 30, 0, DateTimeKind.Utc);
        var cars = Generate().Where(o => o.Type == OfferType.Car).Select(o => "Car:" + o.LocalName).ToList();
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, cars);
        Assert.Equal(_world.Now.Date, ProgressCokies.ShopData.previousResetDate);

        // Later that day the same offer stays (or still none); the next day at the hour the rotation moves on.
        _world.Now = _world.Now.AddHours(3);
        Assert.Equal(cars, Generate().Where(o => o.Type == OfferType.Car).Select(o => "Car:" + o.LocalName).ToList());
        _world.Now = new DateTime(2024, 6, 6, 11, 0, 0, DateTimeKind.Utc);
        var next = Generate().Single(o => o.Type == OfferType.Car);
        Assert.Equal(expected is null ? "CarA2" : "CarA3", next.LocalName.ToString());
    }

    [Fact]
    public void A_half_car_offer_starts_while_the_car_is_locked_with_half_its_blueprints_and_starts_again_after_it_ran_out()
    {
        var offer = Config.HalfCarOffers.Offers[0];
        var prices = SCRUpgradePriceConfig.Instance!;
        ProgressCokies.CarsData.GetCar(offer.CarId).carBlueprint = prices.GetCardHalfCar(offer.CarId);
        Assert.Contains(offer, Generate());
        Assert.True(ProgressCokies.CarsData.GetCar(offer.CarId).showHaflCar);
        var first = ProgressCokies.ShopData.limitedOffers.Single(o => o.Sku == offer.Sku).EndTime;

        _world.Now = first.AddMinutes(1);
        Assert.Contains(offer, Generate());
        Assert.True(ProgressCokies.ShopData.limitedOffers.Single(o => o.Sku == offer.Sku).EndTime > first);

        ProgressCokies.CarsData.GetCar(offer.CarId).carBlueprint = prices.GetCardCar(offer.CarId);
        Assert.DoesNotContain(offer, Generate());
    }

    [Theory]
    [InlineData(-1, false, false)] // one short of half
    [InlineData(0, false, true)]
    [InlineData(14, false, true)]
    [InlineData(15, false, false)] // all of them: the car opens with blueprints
    [InlineData(0, true, false)]   // already the player's
    public void A_car_is_on_sale_exactly_while_it_is_locked_with_half_its_blueprints_or_more_and_not_all(int overHalf, bool open, bool onSale)
    {
        var offer = Config.HalfCarOffers.Offers[0];
        var prices = SCRUpgradePriceConfig.Instance!;
        Assert.Equal(15, prices.GetCardCar(offer.CarId) - prices.GetCardHalfCar(offer.CarId));
        var car = ProgressCokies.CarsData.GetCar(offer.CarId);
        car.carBlueprint = prices.GetCardHalfCar(offer.CarId) + overHalf;
        car.IsOpen = open;
        Assert.Equal(onSale, Generate().Contains(offer));
        // The car's own record and the shop's window agree: the garage sells it exactly while the shop offers it.
        Assert.Equal(onSale, HalfCarOffers.Running(offer.CarId));
        if (onSale)
            Assert.Equal(ProgressCokies.ShopData.GetLimitedOffer(offer.Sku)!.EndTime, car.endOfferHalfCar);
    }

    [Fact]
    public void The_garage_starts_at_most_one_new_sale_at_a_time_and_never_one_that_ran_before()
    {
        var prices = SCRUpgradePriceConfig.Instance!;
        var (first, second) = (Config.HalfCarOffers.Offers[0], Config.HalfCarOffers.Offers[1]);
        foreach (var offer in new[] { first, second })
            ProgressCokies.CarsData.GetCar(offer.CarId).carBlueprint = prices.GetCardHalfCar(offer.CarId);

        Assert.Same(first, HalfCarOffers.StartNext());
        Assert.Equal(Config.HalfCarOffers.DurationInHours, (HalfCarOffers.TimeLeft(first.CarId)).TotalHours, 3);
        Assert.False(HalfCarOffers.Running(second.CarId));
        Assert.Same(second, HalfCarOffers.StartNext());

        // Both windows run out: the garage does not start them again (the shop's list decides that).
        _world.Now = _world.Now.AddHours(Config.HalfCarOffers.DurationInHours + 1);
        Assert.Equal(TimeSpan.Zero, HalfCarOffers.TimeLeft(first.CarId));
        Assert.Null(HalfCarOffers.StartNext());
    }

    [Fact]
    public void The_vip_offer_is_for_a_player_who_has_reached_it_and_never_had_vip()
    {
        Level(10);
        Assert.Contains("Vip:Vip", Kinds(Generate()));
        ProgressCokies.ProgressData.Vip.ActivateVip(7, false);
        Assert.DoesNotContain("Vip:Vip", Kinds(Generate()));
    }

    [Fact]
    public void The_shop_tab_follows_the_offers_in_their_order_one_panel_a_product_and_a_bought_one_goes()
    {
        UiModule.For(Quillo.Engine.Engine.Current);
        InAppWrapper.Instance.Init();
        var shop = ShopScreenBuilder.Build(UiFactory.CreateCanvas("Shop"));
        shop.Init();
        shop.ActiveWindow = true;
        var manager = shop.gameObject.GetComponent<ShopSpecialOffersManager>()!;
        _controller._shopManager = manager;
        Level(5);
        ProgressCokies.MainMissionsData.GetLevel(Config.CarOffers.RequiredMission).isOpen = true;
        _controller.Init(initStartOffers: false);
        _world.Frame();

        // Only the offers with a shop picture: the day's car and the premium rewards (rank offers are not sold here).
        Assert.Equal(new[] { OfferType.Car, OfferType.Premium }, manager.Panels.Select(p => p.Offer!.Type));
        var tab = shop._slideScroll!._sliderOpenObject.Single(s => s.type == GUIShopSlideScroll.ETypeSlidePattern.SpecialOffer);
        Assert.True(tab.tabObject!.gameObject.activeSelf);

        // A no-ads offer added later goes in its place by kind, after the car and the premium; a second add is ignored.
        var noAds = Config.NoAdsOffers.Offers[0];
        OfferSignals.Add(noAds);
        OfferSignals.Add(noAds);
        _world.Frame();
        Assert.Equal(new[] { OfferType.Car, OfferType.Premium, OfferType.NoAds }, manager.Panels.Select(p => p.Offer!.Type));

        // Buying the premium rewards withdraws it; any purchase also ends adverts, so the no-ads offer goes too.
        manager.Panels[1]._btn!.onClick.Invoke();
        _world.Frame();
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Assert.Equal(new[] { OfferType.Car }, manager.Panels.Select(p => p.Offer!.Type));

        foreach (var panel in manager.Panels.ToList())
            OfferSignals.Remove(panel.Offer!);
        _world.Frame();
        Assert.Empty(manager.Panels);
        Assert.False(tab.tabObject.gameObject.activeSelf);
    }

    [Fact]
    public void A_shop_that_went_with_its_scene_before_it_was_shown_stops_listening_to_the_offers()
    {
        UiModule.For(Quillo.Engine.Engine.Current);
        InAppWrapper.Instance.Init();
        // Never shown, so never told it is destroyed: it finds out from the next published list.
        var shop = ShopScreenBuilder.Build(UiFactory.CreateCanvas("Shop"));
        var manager = shop.gameObject.GetComponent<ShopSpecialOffersManager>()!;
        _controller._shopManager = manager;
        _controller.Init(initStartOffers: false);
        _world.Frame();
        var listeners = _world.Contexts.ui.GetGroup(UiMatcher.AnySpecialOffersListener).count;
        var panels = manager.Panels.Count;
        Quillo.Engine.EngineObject.DestroyImmediate(shop.gameObject.transform.root.gameObject);

        // Its templates went with it: nothing is made from them, and nothing throws.
        _controller.GenerateOffers();
        _world.Frame();
        Assert.Equal(panels, manager.Panels.Count);
        Assert.Equal(listeners - 1, _world.Contexts.ui.GetGroup(UiMatcher.AnySpecialOffersListener).count);
    }

    [Fact]
    public void The_pop_up_queues_vip_then_cars_then_one_rank_offer_and_a_withdrawn_offer_on_screen_gives_way_to_the_next()
    {
        var popup = ContextOfferBuilder.Build();
        var list = new List<SCRSpecialOffers.Offer>
        {
            Config.RankOffers.Offers[0], Config.RankOffers.Offers[1], Config.CarOffers.Offers[0], Config.HalfCarOffers.Offers[0],
            Config.VipOffers.Offers[0], Config.CarOffers.Offers[1],
        };
        ProgressCokies.ShopData.AddLimitedOffer(Config.CarOffers.Offers[0].Sku, _world.Now.AddHours(5));
        ProgressCokies.ShopData.AddLimitedOffer(Config.RankOffers.Offers[0].Sku, _world.Now.AddHours(5));
        ProgressCokies.ShopData.AddLimitedOffer(Config.HalfCarOffers.Offers[0].Sku, _world.Now.AddHours(5));
        // The second car's window has passed: the pop-up skips it when its turn comes.
        ProgressCokies.ShopData.AddLimitedOffer(Config.CarOffers.Offers[1].Sku, _world.Now.AddHours(-1));
        popup.InitStartContextOffers();
        popup.CacheOffers(list);
        Assert.Equal(4, popup.Queued);

        // An offer added while the pop-up is hidden opens it at once, after what was queued.
        OfferSignals.Add(Config.HalfCarOffers.Offers[0]);
        _world.Frame();
        Assert.True(popup.IsActive);
        var shown = new List<SCRSpecialOffers.Offer> { popup.CurrentOffer! };
        OfferSignals.Remove(popup.CurrentOffer!);
        _world.Frame();
        while (popup.CurrentOffer is { } offer)
        {
            shown.Add(offer);
            popup.CloseOffer();
        }
        Assert.Equal(new[] { OfferType.Vip, OfferType.Car, OfferType.Rank, OfferType.HalfCar }, shown.Select(o => o.Type));
        Assert.Equal(Config.RankOffers.Offers[0], shown[2]);
        Assert.False(popup.IsActive);
    }

    [Fact]
    public void A_pseudo_queue_takes_out_every_match_and_an_empty_one_gives_nothing()
    {
        var queue = new PseudoQueue<int>();
        Assert.False(queue.TryDequeue(out _));
        foreach (var n in new[] { 1, 2, 3, 2 })
            queue.Enqueue(n);
        queue.Remove(n => n == 2);
        Assert.True(queue.Contains(n => n == 3));
        Assert.True(queue.TryDequeue(out var first));
        Assert.Equal(1, first);
        Assert.Equal(1, queue.Count);
    }
}
