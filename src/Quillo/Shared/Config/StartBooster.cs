namespace Quillo.Shared.Config;

/// <summary>One booster of the pre-race offer, with the variants it can be sold as and its surcharges by rank.</summary>
public class StartBooster
{
    public string name = "New booster";
    public ETypeStartBoosters type;
    public int id;
    public int localizationID;
    public float dropChance = 1f;
    public List<StartBoosterContent> contents = new();
    public List<StartBoosterExtraPrices> extraPrices = new();

    public StartBooster()
    {
    }

    public StartBooster(string name, ETypeStartBoosters type, int id, int localizationID, float dropChance)
    {
        this.name = name;
        this.type = type;
        this.id = id;
        this.localizationID = localizationID;
        this.dropChance = dropChance;
    }

    /// <summary>Keeps copies of the lists given.</summary>
    public StartBooster(string name, ETypeStartBoosters type, int id, int localizationID, float dropChance,
        List<StartBoosterContent> contents, List<StartBoosterExtraPrices> extraPrices)
        : this(name, type, id, localizationID, dropChance)
    {
        this.contents = new List<StartBoosterContent>(contents);
        this.extraPrices = new List<StartBoosterExtraPrices>(extraPrices);
    }

    /// <summary>
    /// An offer of this booster for a player of rank <paramref name="playerLevel"/>: a variant drawn by weight,
    /// priced with its surcharge. None when the booster has no variant that can be drawn.
    /// </summary>
    public StartBoosterInfo? GetBooster(int playerLevel, Random random)
    {
        var content = GetItem(random, out var index);
        if (content == null)
        {
            return null;
        }
        return new StartBoosterInfo(name, type, id, localizationID, content.imageId, content.value,
            GetItemFullPrice(index, playerLevel), content.currency);
    }

    /// <summary>
    /// A variant drawn by the weights of the variants in list order, and its index; none (index 0, or −1 when every
    /// weight is 0) when no variant can be drawn.
    /// </summary>
    public StartBoosterContent? GetItem(Random random, out int itemIndex)
    {
        if (contents.Count == 0)
        {
            ConfigAssets.Log.Error("Someone did not fill in the list of \"" + type + "\" booster options");
            itemIndex = 0;
            return null;
        }
        var weights = new float[contents.Count];
        for (var i = 0; i < weights.Length; i++)
        {
            weights[i] = contents[i].chanceOfDrop;
        }
        itemIndex = WeightedChoice.GetRandomItem(weights, random);
        return itemIndex >= 0 && itemIndex < contents.Count ? contents[itemIndex] : null;
    }

    /// <summary>The variant's base price and the surcharge of its currency at <paramref name="rank"/>.</summary>
    public int GetItemFullPrice(int itemIndexInList, int rank)
    {
        var content = contents[itemIndexInList];
        return content.price + GetExtraPrice(content.currency, rank);
    }

    /// <summary>The surcharge of <paramref name="currency"/> at <paramref name="rank"/>: the first range holding it; 0, with an error, when none does.</summary>
    public int GetExtraPrice(ETypeCurrency currency, int rank)
    {
        var prices = GetExtraPricesForCurrency(currency);
        if (prices == null)
        {
            ConfigAssets.Log.Error("Can not find relative currency of the extra price of the \"" + type + "\" booster");
            return 0;
        }
        foreach (var extra in prices)
        {
            if (extra.IsAvailable(rank))
            {
                return extra.extraPrice;
            }
        }
        ConfigAssets.Log.Error("Can not find relative range of rank of the extra price of the \"" + type + "\" booster");
        return 0;
    }

    /// <summary>The surcharge table of the first entry for <paramref name="currency"/>; none when there is no such entry.</summary>
    public List<StartBoosterExtraPrice>? GetExtraPricesForCurrency(ETypeCurrency currency)
    {
        foreach (var prices in extraPrices)
        {
            if (prices.currency == currency)
            {
                return prices.extraPrices;
            }
        }
        return null;
    }

    /// <summary>A variant: the amount granted, its price and currency, its weight among the variants and its picture.</summary>
    public class StartBoosterContent
    {
        public int value = 1;
        public int price;
        public ETypeCurrency currency;
        public float chanceOfDrop = 1f;
        public int imageId;

        public StartBoosterContent()
        {
        }

        public StartBoosterContent(int value, int price, ETypeCurrency currency, float chanceOfDrop, int imageId)
        {
            this.value = value;
            this.price = price;
            this.currency = currency;
            this.chanceOfDrop = chanceOfDrop;
            this.imageId = imageId;
        }
    }

    public class StartBoosterExtraPrices
    {
        public ETypeCurrency currency;
        public List<StartBoosterExtraPrice> extraPrices = new();
    }

    /// <summary>A surcharge for the ranks from <see cref="minRank"/> to <see cref="maxRank"/>, both included.</summary>
    public class StartBoosterExtraPrice
    {
        public int minRank = 1;
        public int maxRank = 1;
        public int extraPrice;

        public bool IsAvailable(int rank) => rank >= minRank && rank <= maxRank;
    }
}
