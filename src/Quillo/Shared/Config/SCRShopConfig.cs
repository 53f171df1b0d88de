using Quillo.Shared.Config;
namespace Quillo.Shared.Config;

/// <summary>
/// The shop's items, read from "Json/Shop". Building it is guarded: any failure is logged and the accessor
/// answers none, trying again at the next access. An item whose contents do not match their kinds is left out at
/// load, so a purchase can never grant half of an item.
/// </summary>
public class SCRShopConfig
{
    public const string ResourcePath = "Json/Shop";

    // Each game keeps the table it read, for the configuration generation it read it from.
    private sealed class Held
    {
        public SCRShopConfig? Instance;
        public int Generation = -1;
    }

    private static Held Kept => Quillo.Game.QuilloGame.Current.State<Held>();

    public List<ShopItemBase> shopItems = new();

    public static SCRShopConfig? Instance
    {
        get
        {
            var kept = Kept;
            var generation = ConfigAssets.CurrentGeneration;
            if (kept.Instance is not null && kept.Generation == generation)
            {
                return kept.Instance;
            }
            kept.Generation = generation;
            try
            {
                kept.Instance = new SCRShopConfig();
                kept.Instance.shopItems = Read();
            }
            catch (Exception e)
            {
                ConfigAssets.Log.Error("INSTANCE SHOP " + e.Message);
                kept.Instance = null;
            }
            return kept.Instance;
        }
    }

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRShopConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public ShopItemBase? GetItem(int id)
    {
        foreach (var item in shopItems)
        {
            if (item.id == id)
            {
                return item;
            }
        }
        return null;
    }

    private static List<ShopItemBase> Read()
    {
        var text = ConfigAssets.LoadText(ResourcePath) ?? throw new FileNotFoundException("\"" + ResourcePath + "\" is missing.");
        var items = Shared.Core.Json.GameJson.Read<List<ShopItemBase>>(text) ?? throw new InvalidDataException("\"" + ResourcePath + "\" holds no list.");
        var kept = new List<ShopItemBase>(items.Count);
        foreach (var item in items)
        {
            if (item is null)
            {
                continue;
            }
            var consistent = true;
            foreach (var property in item.property)
            {
                consistent &= property is { IsConsistent: true };
            }
            if (consistent)
            {
                kept.Add(item);
            }
            else
            {
                ConfigAssets.Log.Error("Shop item " + item.id + " in \"" + ResourcePath + "\" gives contents that do not match their kind; it is left out of the shop.");
            }
        }
        return kept;
    }

    public enum ETypeBuy
    {
        Money = 0,
        BluePrint = 1,
        BodyKit = 2,
        CarSet = 3,
        Box = 4,
        Prem = 5,
        SeasonTickets = 6,
        Token = 7,
        SeasonEventTickets = 8,
    }

    public enum ETypePurchase
    {
        Real = 0,
        GameMoney = 1,
        Prem = 2,
        Video = 3,
        Token = 4,
    }
}
