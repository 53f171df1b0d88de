namespace Quillo.Shared.Config;

/// <summary>The offer shown in the upgrade window for a car at an upgrade level.</summary>
public class SCRPlayerSpecialOfferConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFPlayerSpecialOffer";

    public List<PlayerSpecialOfferItem> items = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRPlayerSpecialOfferConfig? Instance => ConfigAssets.Load<SCRPlayerSpecialOfferConfig>(ResourcePath);

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRPlayerSpecialOfferConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public PlayerSpecialOfferItem? GetOffer(int idCar, int upgrade)
    {
        foreach (var item in items)
        {
            if (item.carId == idCar && item.needUpgrade == upgrade)
            {
                return item;
            }
        }
        return null;
    }

    public bool HasCarSpecialOffer(int idCar, int upgrade) => GetOffer(idCar, upgrade) is not null;

    public class PlayerSpecialOfferItem
    {
        public int carId;
        public int needUpgrade;
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string sku = string.Empty;
    }
}
