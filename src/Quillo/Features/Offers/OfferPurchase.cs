using System.Globalization;
using Quillo.Game;
using Quillo.Shared.Platform.Store;
using Vantrel.Purchasing;

namespace Quillo.Features.Offers;

/// <summary>
/// A store purchase of an offer from one of the offer screens: the store grants it; a completed purchase is logged,
/// its revenue recorded (not for a duplicate), and the offer withdrawn from every screen.
/// </summary>
public static class OfferPurchase
{
    public static void Buy(QuilloGame game, string sku, Action<string>? completed = null) =>
        InAppWrapper.Of(game).Purchase(sku,
            (id, price, currency, transaction, order, time, duplicate) =>
            {
                Complete(game, id, price, currency, transaction, order, time, duplicate);
                completed?.Invoke(id);
            },
            Failed);

    public static void Complete(QuilloGame game, string sku, decimal price, string currency, string transaction, string order,
        DateTime time, bool duplicate, bool withdraw = true)
    {
        StoreLog.Info("Purchase complete");
        if (!duplicate)
            LogRevenue(game, sku, price, currency, transaction, order, time);
        if (withdraw)
            OfferSignals.RemoveSku(game, sku);
    }

    /// <summary>The revenue record every offer screen sends: the play day of the purchase and the player's rank.</summary>
    public static void LogRevenue(QuilloGame game, string sku, decimal price, string currency, string transaction, string order,
        DateTime time)
    {
        var parameters = new Dictionary<string, string>(2)
        {
            ["Day Purchase"] = game.Progress.NotResetData.retention.Length.ToString(CultureInfo.InvariantCulture),
            ["Rank number"] = game.Progress.ProgressData.PlayerLvl.ToString("000", CultureInfo.InvariantCulture),
        };
        AnalyticsManager.LogRevenues(sku, 1, (double)price, currency, transaction, parameters, order,
            time.ToString("O", CultureInfo.InvariantCulture));
    }

    public static void Failed(string sku) => StoreLog.Error("Purchase failed: " + sku);
}
