namespace Quillo.Shared.Config;

/// <summary>The free daily prizes of the shop; read from "Json/ShopDailyPrize" into a new object at every access.</summary>
public class SCRDailyFreeShopItems
{
    public const string ResourcePath = "Json/ShopDailyPrize";

    public List<DailyPrizeItem> items = new();

    public static SCRDailyFreeShopItems Instance
    {
        get
        {
            var prizes = new SCRDailyFreeShopItems();
            if (ConfigAssets.TryReadJson<List<DailyPrizeItem>>(ResourcePath, out var list) && list is not null)
            {
                prizes.items = list;
            }
            else if (ConfigAssets.LoadText(ResourcePath) is null)
            {
                ConfigAssets.ReportOnce(ResourcePath, "Config \"" + ResourcePath + "\" is missing.");
            }
            return prizes;
        }
    }

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRDailyFreeShopItems Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public class DailyPrizeItem
    {
        public int id;
        public string name = string.Empty;
        public List<ShopItemPropertyBase> property = new();
    }
}
