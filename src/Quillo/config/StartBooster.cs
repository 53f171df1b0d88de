/*
 * Turns one configured booster into a concrete offer. GetBooster draws a variant from contents by
 * weight, then asks ExtraPrice for the surcharge in that variant's currency and copies the result
 * into a new StartBoosterInfo. The configuration itself is only read, so one booster can produce
 * many offers.
 */
namespace Quillo.Config;

/// <summary>One booster of the pre-race offer, with the variants it can be sold as and its surcharges by level.</summary>
public class StartBooster
{
    public string name = string.Empty;
    public ETypeStartBoosters type;
    public int id;
    public int localizationID;
    public float dropChance;
    public List<StartBoosterContent> contents = new();
    public List<StartBoosterExtraPrices> extraPrices = new();

    /// <summary>An offer of this booster for a player of <paramref name="playerLevel"/>: a variant drawn by weight, priced with its surcharge.</summary>
    public StartBoosterInfo? GetBooster(int playerLevel, Random random)
    {
        // Without variants there is nothing to sell, so callers must handle a null offer.
        if (contents.Count == 0)
        {
            return null;
        }
        // Weights stand in the same order as contents, so the drawn index points straight at its
        // variant.
        var weights = new float[contents.Count];
        for (var i = 0; i < weights.Length; i++)
        {
            weights[i] = contents[i].chanceOfDrop;
        }
        var index = WeightedChoice.GetRandomItem(weights, random);
        // A negative index means no draw was made; the first variant is then offered.
        var content = contents[index < 0 ? 0 : index];
        return new StartBoosterInfo
        {
            name = name,
            type = type,
            id = id,
            localizationID = localizationID,
            imageId = content.imageId,
            value = content.value,
            currency = content.currency,
            price = content.price + ExtraPrice(content.currency, playerLevel),
        };
    }

    /// <summary>
    /// Both ends of a level band count. With bands 1 to 5 costing 10 and 6 to 10 costing 20, level
    /// 5 adds 10 and level 6 adds 20, so a variant priced 100 sells for 120 at level 6.
    /// </summary>
    private int ExtraPrice(ETypeCurrency currency, int level)
    {
        foreach (var prices in extraPrices)
        {
            if (prices.currency != currency)
            {
                continue;
            }
            foreach (var extra in prices.extraPrices)
            {
                if (level >= extra.minRank && level <= extra.maxRank)
                {
                    return extra.extraPrice;
                }
            }
            // Only the first price list of the currency is searched; a second list for it would be
            // ignored.
            break;
        }
        // A gap in the bands does not block the offer: it is logged and the variant sells at its
        // base price.
        ConfigAssets.Log.Error("No extra price of booster \"" + name + "\" in " + currency + " for level " + level);
        return 0;
    }

    public class StartBoosterContent
    {
        public int value;
        public int price;
        public ETypeCurrency currency;
        public float chanceOfDrop;
        public int imageId;
    }

    public class StartBoosterExtraPrices
    {
        public ETypeCurrency currency;
        public List<StartBoosterExtraPrice> extraPrices = new();
    }

    public class StartBoosterExtraPrice
    {
        public int minRank;
        public int maxRank;
        public int extraPrice;
    }
}
