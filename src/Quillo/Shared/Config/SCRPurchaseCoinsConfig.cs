namespace Quillo.Shared.Config;

/// <summary>The store products of each currency, in rising order of the amount they give.</summary>
public class SCRPurchaseCoinsConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFPurchaseCoinsConfig";

    private static readonly HeldConfig<SCRPurchaseCoinsConfig> _instance = new(ResourcePath);

    public List<CoinsItem> coinsItem = new();
    public List<CoinsItem> premItems = new();
    public List<CoinsItem> tokenItems = new();

    public static SCRPurchaseCoinsConfig? Instance => _instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRPurchaseCoinsConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>
    /// The product to offer for a missing amount: the first giving more than <paramref name="needValue"/>, else
    /// the largest; none for an unknown currency or a currency without products.
    /// </summary>
    public CoinsItem? GetSku(ETypeCurrency type, int needValue)
    {
        var list = type switch
        {
            ETypeCurrency.Money => coinsItem,
            ETypeCurrency.Prem => premItems,
            ETypeCurrency.Token => tokenItems,
            _ => null,
        };
        if (list is null || list.Count == 0)
        {
            return null;
        }
        foreach (var item in list)
        {
            if (item.value > needValue)
            {
                return item;
            }
        }
        return list[^1];
    }

    public class CoinsItem
    {
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string sku = string.Empty;
        public int value;
    }
}
