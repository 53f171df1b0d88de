using Quillo.Game;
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
    private static DateTime Now(QuilloGame game) => game.Progress.Clock.LocalNow;

    /// <summary>The car is locked, opens with blueprints, and holds at least half of them but not all.</summary>
    public static bool InRange(QuilloGame game, int carId)
    {
        if (!game.Progress.IsOpen || SCRUpgradePriceConfig.Of(game) is not { } prices)
            return false;
        var car = game.Progress.CarsData.GetCar(carId);
        var half = prices.GetCardHalfCar(carId);
        var full = prices.GetCardCar(carId);
        return !car.IsOpen && half >= 0 && full > 0 && car.carBlueprint >= half && car.carBlueprint < full;
    }

    /// <summary>The car's half-price offer runs now and the car still qualifies for it.</summary>
    public static bool Running(QuilloGame game, int carId) =>
        InRange(game, carId) && game.Progress.CarsData.GetCar(carId).HalfCarAvailable;

    /// <summary>Time until the car's running offer ends; zero when none runs.</summary>
    public static TimeSpan TimeLeft(QuilloGame game, int carId)
    {
        if (!Running(game, carId))
            return TimeSpan.Zero;
        var left = game.Progress.CarsData.GetCar(carId).endOfferHalfCar - Now(game);
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>The configured half-price offer of the car, or null.</summary>
    public static HalfCarOffer? OfferOf(QuilloGame game, int carId)
    {
        foreach (var offer in SCRSpecialOffers.Of(game)?.HalfCarOffers.Offers ?? new List<HalfCarOffer>())
            if (offer.CarId == carId)
                return offer;
        return null;
    }

    /// <summary>Starts the offer now: the shop's time window and the car's record end together.</summary>
    public static void Start(QuilloGame game, HalfCarOffer offer, int hours)
    {
        var end = Now(game).AddHours(hours);
        var car = game.Progress.CarsData.GetCar(offer.CarId);
        car.showHaflCar = true;
        car.endOfferHalfCar = end;
        game.Progress.ShopData.AddLimitedOffer(offer.Sku, end);
    }

    /// <summary>A window the shop already holds for the car's offer is the car's too (records saved before they were kept together).</summary>
    public static void Follow(QuilloGame game, HalfCarOffer offer, DateTime end)
    {
        var car = game.Progress.CarsData.GetCar(offer.CarId);
        car.showHaflCar = true;
        car.endOfferHalfCar = end;
    }

    /// <summary>
    /// At most one new offer per call, in configuration order: the first car in range whose offer has never run
    /// starts it, and every offer screen is told. Returns that offer, or null.
    /// </summary>
    public static HalfCarOffer? StartNext(QuilloGame game)
    {
        if (!game.Progress.IsOpen || SCRSpecialOffers.Of(game) is not { } config)
            return null;
        var shop = game.Progress.ShopData;
        foreach (var offer in config.HalfCarOffers.Offers)
        {
            if (shop.HasLimitedOffer(offer.Sku) || !InRange(game, offer.CarId))
                continue;
            Start(game, offer, config.HalfCarOffers.DurationInHours);
            OfferSignals.Add(game, offer);
            game.Progress.Save();
            return offer;
        }
        return null;
    }

    // The forms below read the game current on the thread; the offer tests ask through them.

    public static bool Running(int carId) => Running(QuilloGame.Current, carId);

    public static TimeSpan TimeLeft(int carId) => TimeLeft(QuilloGame.Current, carId);

    public static HalfCarOffer? OfferOf(int carId) => OfferOf(QuilloGame.Current, carId);

    public static HalfCarOffer? StartNext() => StartNext(QuilloGame.Current);
}
