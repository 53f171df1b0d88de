/*
 * Tests how special offers are found and ordered across the separate containers for cars, ranks,
 * no-ads and VIP. Offers builds a set with deliberate clashes, so the results reveal which
 * container is asked first. The later tests cover the simpler car and upgrade offer lists, then
 * the offers in the game's data.
 */
using Quillo.Shared.Config;
using static Quillo.Shared.Config.SCRSpecialOffers;

namespace Quillo.Tests.Shared.Config;

public sealed class SpecialOfferTests
{
    /// <summary>
    /// Two clashes matter here: the sku "car1" is both a car and a rank offer, and the local name
    /// Vip belongs to both "noads" and "vip2". The three car offers also share one local name, so
    /// they differ by sku alone.
    /// </summary>
    private static SCRSpecialOffers Offers()
    {
        var offers = new SCRSpecialOffers();
        foreach (var sku in new[] { "car0", "car1", "car2" })
        {
            offers._carOffersContainer._offers.Add(new CarOffer { _sku = sku, _localName = SkuLocalName.CarA1 });
        }
        offers._rankOffersContainer._offers.Add(new RankOffer { _sku = "car1", _localName = SkuLocalName.Rank1 });
        offers._vipOffersContainer._offers.Add(new VipOffer { _sku = "vip" });
        offers._noAdsOffersContainer._offers.Add(new NoAdsOffer { _sku = "noads", _localName = SkuLocalName.Vip });
        offers._vipOffersContainer._offers.Add(new VipOffer { _sku = "vip2", _localName = SkuLocalName.Vip });
        return offers;
    }

    [Fact]
    public void Lookups_search_the_containers_in_their_fixed_order()
    {
        var offers = Offers();
        Assert.IsType<CarOffer>(offers.GetOffer("car1"));
        Assert.Equal(OfferType.Car, offers.GetOfferType("car1"));
        Assert.Equal(OfferType.Unknown, offers.GetOfferType("none"));
        Assert.Equal(SkuLocalName.Unnamed, offers.GetOfferLocalName("none"));
        // "vip2" bears this name too, so the no-ads container is searched before the VIP one.
        // Sorting uses a different order, with VIP ahead of no-ads.
        Assert.Equal("noads", offers.GetOffer(SkuLocalName.Vip)!.Sku);
        Assert.True(offers.RankOffers.TryGetOffer(SkuLocalName.Rank1, out var rank));
        Assert.Equal("car1", rank!.Sku);
        Assert.Equal("Sku: car0   Type: Car", offers.GetOffer("car0")!.ToString());
    }

    [Fact]
    public void Sorting_goes_by_type_then_by_place_in_the_container()
    {
        var offers = Offers();
        var list = new List<Offer> { offers.GetOffer("vip")!, offers.GetOffer("car2")!, offers.GetOffer("car0")!, offers.GetOffer("noads")! };
        offers.SortOffersList(list);
        // The list is sorted in place: "car2" was added before "car0" but moves behind it, because
        // its place in the car container is later.
        Assert.Equal(new[] { "car0", "car2", "vip", "noads" }, list.ConvertAll(o => o.Sku));
    }

    [Fact]
    public void Car_offers_and_upgrade_offers_are_found_by_id_sku_car_and_level()
    {
        var cars = new SCRCarSpecialOfferConfig { carOffers = { new() { idItem = 2, sku = "x" } }, HalfCarOffers = { new() { idItem = 0, sku = "h" } } };
        Assert.Equal(10, cars.resetHours);
        Assert.Equal("x", cars.GetCarOffer(2)!.sku);
        Assert.True(cars.HasCarSpecialOffer("x"));
        // Full and half car offers are separate lists, so a sku of one must not be found in the
        // other.
        Assert.False(cars.HasHalfCarOffer("x"));
        Assert.NotNull(cars.GetHalfCarOffer("h"));
        var upgrades = new SCRPlayerSpecialOfferConfig { items = { new() { carId = 7, needUpgrade = 4, sku = "u" } } };
        // The offer for car 7 needs upgrade 4, so level 3 finds nothing.
        Assert.Null(upgrades.GetOffer(7, 3));
        Assert.True(upgrades.HasCarSpecialOffer(7, 4));
    }

    [Fact]
    public void The_game_offers_name_their_own_skus_and_pictures()
    {
        using var data = ConfigFixture.GameData();
        var offers = SCRSpecialOffers.Instance!;
        Assert.NotEmpty(offers.CarOffers.Offers);
        foreach (var offer in offers.CarOffers)
        {
            Assert.StartsWith("com.vantrel.quillo.", offer.Sku);
            Assert.True(offer.Representation!.HasShopRepresentation);
            Assert.NotNull(SCRCarSpecialOfferConfig.Instance);
        }
        Assert.Equal(OfferType.Vip, offers.GetOfferType("com.vantrel.quillo.vip.weekly"));
        Assert.Empty(data.Sink.Entries);
    }
}
