/*
 * Keeps two separate offer lists, one for whole cars and one for half cars, and answers lookups by
 * offer id or by SKU. The public lookups choose a list and pass it to one of the two private Find
 * overloads, which scan from the start and return null when nothing matches. The Has methods run
 * the same search and only test its result for null.
 */
namespace Quillo.Shared.Config;

/// <summary>The shop's daily car offers and the half-car offers.</summary>
public class SCRCarSpecialOfferConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFCarSpecialOfferConfig";

    private static readonly HeldConfig<SCRCarSpecialOfferConfig> _instance = new(ResourcePath);

    /// <summary>
    /// A struct, so it is never null; until it is filled in, its idMission is 0.
    /// </summary>
    public OpenAfterMission openAfterMission;
    public List<CarSpecialOfferItem> carOffers = new();
    public List<CarSpecialOfferItem> HalfCarOffers = new();

    /// <summary>The hour of the local day from which a new daily car offer may be chosen.</summary>
    public int resetHours = 10;

    public static SCRCarSpecialOfferConfig? Instance => _instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRCarSpecialOfferConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>
    /// Searches carOffers only, so an id found just in HalfCarOffers gives null here.
    /// </summary>
    public CarSpecialOfferItem? GetCarOffer(int idOffer) => Find(carOffers, idOffer);

    public CarSpecialOfferItem? GetCarOffer(string sku) => Find(carOffers, sku);

    public bool HasSkuCarSpecialOffer(string sku) => Find(carOffers, sku) is not null;

    public bool HasCarSpecialOffer(string sku) => HasSkuCarSpecialOffer(sku);

    public CarSpecialOfferItem? GetHalfCarOffer(int idOffer) => Find(HalfCarOffers, idOffer);

    public CarSpecialOfferItem? GetHalfCarOffer(string sku) => Find(HalfCarOffers, sku);

    public bool HasSkuHalfCarOffer(string sku) => Find(HalfCarOffers, sku) is not null;

    public bool HasHalfCarOffer(string sku) => HasSkuHalfCarOffer(sku);

    /// <summary>
    /// The first match wins: with ids 3, 5, 5, a search for 5 returns the second entry and the
    /// third can't be reached by id.
    /// </summary>
    private static CarSpecialOfferItem? Find(List<CarSpecialOfferItem> items, int id)
    {
        foreach (var item in items)
        {
            if (item.idItem == id)
            {
                return item;
            }
        }
        return null;
    }

    private static CarSpecialOfferItem? Find(List<CarSpecialOfferItem> items, string sku)
    {
        foreach (var item in items)
        {
            // Ordinal comparison is case-sensitive and ignores culture, so "car_a" does not match
            // "Car_A".
            if (string.Equals(item.sku, sku, StringComparison.Ordinal))
            {
                return item;
            }
        }
        return null;
    }

    public struct OpenAfterMission
    {
        public int idMission;
    }

    public class SpecialOfferItem
    {
        public int idItem;
        public string itemName = string.Empty;
        public int idCar;
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string sku = string.Empty;
    }

    /// <summary>
    /// Adds nothing to its base; it is the element type of both offer lists.
    /// </summary>
    public class CarSpecialOfferItem : SpecialOfferItem
    {
    }
}
