/*
 * Holds the player's coin and gold balances, the day's offer-window state and the time-limited
 * offers, as one replaceable part of the stored progress. Balance changes go through AddMoney and
 * AddPrem, which update the field first and then report the new balance to the services. Offers
 * and their impression counts sit in two separate lists, both searched by product string with a
 * case-sensitive comparison. Saving is not done here.
 */
using System.Globalization;
using Quillo.Progress;

public sealed partial class ProgressCokies
{
    /// <summary>The two currencies, the daily state of the special-offer window and the limited offers.</summary>
    public sealed class Shop
    {
        public int Money;
        public int PremMoney;
        public int secretMoneyKey;
        public int secretPremMoneyKey;
        public int moneySecretValue;
        public int premSecretValue;
        public bool initedCarOffer;
        public bool showOfferWindow;
        public string? initializationSku;
        public string? boughtOfferThisDay;
        public int indexShowItem = -1;
        /// <summary>
        /// ResetDayliShopItems clears this together with showOfferWindow whenever it draws a new
        /// daily selection.
        /// </summary>
        public bool initedToday;
        public List<LimitedOffer> limitedOffers = new();
        public DateTime previousResetDate;
        public List<ImpressionsLimitedOffer> impressionsLimitedOffers = new();

        /// <summary>Changes the coin balance without checking it: callers check prices before they spend.</summary>
        public void AddMoney(int change, string history)
        {
            // The balance changes before the services are called, so they receive the new total.
            // From 100, a change of -30 reports a balance of 70, a change of -30 and a spent
            // amount of "30".
            Money += change;
            var services = Services;
            services.SetUserProperty("coins_balance", Money);
            services.CoinsChanged(Money, change);
            if (change < 0)
            {
                services.LogEvent("Soft_Spent", "Soft", (-(long)change).ToString(CultureInfo.InvariantCulture));
            }
        }

        public void AddPrem(int change, string history)
        {
            PremMoney += change;
            var services = Services;
            services.SetUserProperty("gold_balance", PremMoney);
            services.PremChanged(PremMoney, change);
            if (change < 0)
            {
                // Widening to long before negating keeps int.MinValue correct, since its positive
                // counterpart does not fit in an int.
                services.LogEvent("Hard_Spent", "Hard", (-(long)change).ToString(CultureInfo.InvariantCulture));
            }
        }

        /// <summary>
        /// Returns the stored object itself, or null when there is no match. EndTime is not looked
        /// at, so an offer past its end is still found while it is in the list.
        /// </summary>
        public LimitedOffer? GetLimitedOffer(string sku)
        {
            foreach (var offer in limitedOffers)
            {
                if (string.Equals(offer.Sku, sku, StringComparison.Ordinal))
                {
                    return offer;
                }
            }
            return null;
        }

        public bool TryGetLimitedOffer(string sku, out LimitedOffer? offer)
        {
            offer = GetLimitedOffer(sku);
            return offer is not null;
        }

        public bool HasLimitedOffer(string sku) => GetLimitedOffer(sku) is not null;

        /// <summary>Adds an offer, or replaces the first offer of that product in its place.</summary>
        public LimitedOffer AddLimitedOffer(string sku, DateTime endTime)
        {
            // A replacement is a new object, so a reference taken earlier to the old offer no
            // longer reflects the list.
            var offer = new LimitedOffer { Sku = sku, EndTime = endTime };
            for (var i = 0; i < limitedOffers.Count; i++)
            {
                if (string.Equals(limitedOffers[i].Sku, sku, StringComparison.Ordinal))
                {
                    limitedOffers[i] = offer;
                    return offer;
                }
            }
            limitedOffers.Add(offer);
            return offer;
        }

        /// <summary>
        /// Impression counts are kept, so an offer added again for the same product continues its
        /// old count.
        /// </summary>
        public void RemoveLimitedOffer(string sku) =>
            limitedOffers.RemoveAll(offer => string.Equals(offer.Sku, sku, StringComparison.Ordinal));

        /// <summary>
        /// Returns the count including this impression: 1 on the first call for a product, 2 on the
        /// second.
        /// </summary>
        public int AddImpressionsLimitedOffer(string sku)
        {
            foreach (var entry in impressionsLimitedOffers)
            {
                if (string.Equals(entry.Sku, sku, StringComparison.Ordinal))
                {
                    return ++entry.NumberOfImpressions;
                }
            }
            impressionsLimitedOffers.Add(new ImpressionsLimitedOffer { Sku = sku, NumberOfImpressions = 1 });
            return 1;
        }

        public int GetOfferImpressions(string sku)
        {
            foreach (var entry in impressionsLimitedOffers)
            {
                if (string.Equals(entry.Sku, sku, StringComparison.Ordinal))
                {
                    return entry.NumberOfImpressions;
                }
            }
            return 0;
        }
    }

    public sealed class LimitedOffer
    {
        public string? Sku;
        public DateTime EndTime;
    }

    public sealed class ImpressionsLimitedOffer
    {
        public string? Sku;
        public int NumberOfImpressions;
    }
}
