using Quillo.Shared.Config;
using HalfCarOffer = Quillo.Shared.Config.SCRSpecialOffers.HalfCarOffer;

namespace Quillo.Features.Offers;

/// <summary>
/// The half-price offer of a locked car: it may start once the player holds half of the car's blueprints (and not
/// yet all of them), runs for the configured hours, and while it runs the car is sold at half price. The shop's
/// offer list and the garage start it through here, so that the car's own record and the shop's time window agree.
/// </summary>
public static class HalfCarOffers
{
    private static DateTime Now => ProgressCokies.Clock.LocalNow;

    /// <summary>The car is locked, opens with blueprints, and holds at least half of them but not all.</summary>
    public static bool InRange(int carId)
    {
        if (!ProgressCokies.IsOpen || SCRUpgradePriceConfig.Instance is not { } prices)
            return false;
        var car = ProgressCokies.CarsData.GetCar(carId);
        var half = prices.GetCardHalfCar(carId);
        var full = prices.GetCardCar(carId);
        return !car.IsOpen && half >= 0 && full > 0 && car.carBlueprint >= half && car.carBlueprint < full;
    }

    /// <summary>The car's half-price offer runs now and the car still qualifies for it.</summary>
    public static bool Running(int carId) =>
        InRange(carId) && ProgressCokies.CarsData.GetCar(carId).HalfCarAvailable;

    /// <summary>Time until the car's running offer ends; zero when none runs.</summary>
    public static TimeSpan TimeLeft(int carId)
    {
        if (!Running(carId))
            return TimeSpan.Zero;
        var left = ProgressCokies.CarsData.GetCar(carId).endOfferHalfCar - Now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>The configured half-price offer of the car, or null.</summary>
    public static HalfCarOffer? OfferOf(int carId)
    {
        foreach (var offer in SCRSpecialOffers.Instance?.HalfCarOffers.Offers ?? new List<HalfCarOffer>())
            if (offer.CarId == carId)
                return offer;
        return null;
    }

    /// <summary>Starts the offer now: the shop's time window and the car's record end together.</summary>
    public static void Start(HalfCarOffer offer, int hours)
    {
        var end = Now.AddHours(hours);
        var car = ProgressCokies.CarsData.GetCar(offer.CarId);
        car.showHaflCar = true;
        car.endOfferHalfCar = end;
        ProgressCokies.ShopData.AddLimitedOffer(offer.Sku, end);
    }

    /// <summary>A window the shop already holds for the car's offer is the car's too (records saved before they were kept together).</summary>
    public static void Follow(HalfCarOffer offer, DateTime end)
    {
        var car = ProgressCokies.CarsData.GetCar(offer.CarId);
        car.showHaflCar = true;
        car.endOfferHalfCar = end;
    }

    /// <summary>
    /// At most one new offer per call, in configuration order: the first car in range whose offer has never run
    /// starts it, and every offer screen is told. Returns that offer, or null.
    /// </summary>
    public static HalfCarOffer? StartNext()
    {
        if (!ProgressCokies.IsOpen || SCRSpecialOffers.Instance is not { } config)
            return null;
        var shop = ProgressCokies.ShopData;
        foreach (var offer in config.HalfCarOffers.Offers)
        {
            if (shop.HasLimitedOffer(offer.Sku) || !InRange(offer.CarId))
                continue;
            Start(offer, config.HalfCarOffers.DurationInHours);
            OfferSignals.Add(offer);
            ProgressCokies.Save();
            return offer;
        }
        return null;
    }
}
