using Quillo.Shared.Config;

namespace Quillo.Features.Seasons.Config;

/// <summary>
/// What the season-event shop sells: today's skill offers, the event-ticket pack, chests for event tokens, the token
/// packs of the store, the token advert and the daily free token bonus.
/// </summary>
public sealed class SCRSeasonEventShopConfig : ConfigAsset
{
    public const string ResourcePath = "Config/SeasonEvents/CNFSeasonEventShopConfig";

    private static readonly HeldConfig<SCRSeasonEventShopConfig> Held = new(ResourcePath);

    /// <summary>How many owned skills today's selection offers for upgrading.</summary>
    public int countUpgradeItems = 3;

    /// <summary>How many skills not owned yet today's selection offers for unlocking.</summary>
    public int countUnlocItems = 3;

    public int countTicket;
    public int priceTicket;
    public List<BoxShop> boxes = new();
    [Quillo.Shared.Core.Inspector.SkuProperty]
    public List<string> tokensSku = new();
    public int countTokenVideo;
    public int countWatchTokenVideo;
    public int idTextureTokenVideo;
    public int countTokenBonus;
    public int idTextureTokenBonus;

    /// <summary>Hours after the next midnight at which the daily free bonus comes back.</summary>
    public float hourAddToUtcForRefresh;

    public static SCRSeasonEventShopConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRSeasonEventShopConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>A chest sold for event tokens.</summary>
    public sealed class BoxShop
    {
        public string name = string.Empty;
        public string description = string.Empty;
        public int itemName;
        public int price;
        public int idTexture;
        public ShopItemPropertyBox value = new();
    }
}
