/*
 * Answers price, card and unlock questions about a car from a list of per-car entries. Nearly all
 * lookups go through Find and then read one of the entry's three parts: upgradePrice for levels,
 * cellPrice for cells, priceCar for opening the car. The way a car is opened sits behind
 * IPriceOfferCar, whose implementations here supply the SKU, the card counts and whether the car
 * can be bought now. GetNeedUltimateCard is the exception and reads the SCRCars table. Callers
 * must tell the negative sentinels from real card counts before doing sums with them.
 */
using Quillo.Shared.Track;
using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>
/// Per car: the price and blueprint cards of each upgrade level, the opening condition of each cell of its part
/// set, and how the car itself is opened. A car without an entry answers with the sentinels of each lookup.
/// </summary>
public class SCRUpgradePriceConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFUpgradePrice";

    private static readonly HeldConfig<SCRUpgradePriceConfig> Held = new(ResourcePath);

    public List<PriceCarItem> PriceUpgradeCars = new();

    public static SCRUpgradePriceConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRUpgradePriceConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public CarPrice? GetCarPrice(int idCar) => Find(idCar)?.priceCar;

    /// <summary>
    /// Hands out the table's own list, not a copy, so a change made by the caller shows up in every
    /// later lookup.
    /// </summary>
    public List<PriceAndCarUpgrade>? GetPriceAndBluePrint(int idCar) => Find(idCar)?.upgradePrice.pricesUpgrade;

    /// <summary>
    /// idUpgrade is a zero-based index into the levels; an index outside the list gives null, as
    /// does a car without an entry.
    /// </summary>
    public PriceAndCarUpgrade? GetPriceCarUpgrade(int idCar, int idUpgrade)
    {
        var levels = Find(idCar)?.upgradePrice.pricesUpgrade;
        return levels is not null && idUpgrade >= 0 && idUpgrade < levels.Count ? levels[idUpgrade] : null;
    }

    /// <summary>
    /// False covers three cases: the level needs no cards, the index is out of range, or the car
    /// has no entry.
    /// </summary>
    public bool NeedBluprintToUpgrade(int idCar, int idUpgrade)
    {
        var levels = Find(idCar)?.upgradePrice.pricesUpgrade;
        return levels is not null && idUpgrade >= 0 && idUpgrade < levels.Count && levels[idUpgrade].useBlueprint;
    }

    /// <summary>Cards of the next level from <paramref name="idUpgrade"/> on that needs cards; −3 when none does, −2 past the end, −1 without an entry.</summary>
    public int GetNeedCarToNextUpgrade(int idCar, int idUpgrade)
    {
        var levels = Find(idCar)?.upgradePrice.pricesUpgrade;
        if (levels is null)
        {
            return -1;
        }
        // Checked after the entry, so a negative level throws for a known car but still gives −1
        // for an unknown one.
        ArgumentOutOfRangeException.ThrowIfNegative(idUpgrade);
        // An index equal to the count gets past this test, skips the loop and ends at −3. With
        // three levels of which only the last needs cards, say 10, index 0 gives 10, index 3 gives
        // −3 and index 4 gives −2.
        if (idUpgrade > levels.Count)
        {
            return -2;
        }
        for (var i = idUpgrade; i < levels.Count; i++)
        {
            if (levels[i].useBlueprint)
            {
                return levels[i].countCard;
            }
        }
        return -3;
    }

    /// <summary>
    /// An open car is asked for its next level with cards, sentinels included; for a closed car
    /// idUpgrade is ignored and the opening cards count. Opening through BuyCarPrice answers −1,
    /// the same number as a missing entry.
    /// </summary>
    public int GetNeedBlueprintToNextStep(int idCar, int idUpgrade, bool carIsOpen)
    {
        var item = Find(idCar);
        if (item is null)
        {
            return -1;
        }
        return carIsOpen ? GetNeedCarToNextUpgrade(idCar, idUpgrade) : item.priceCar.price!.NeedBlueprintToOpen;
    }

    /// <summary>Cards still needed to finish the car: every level's cards from <paramref name="idUpdate"/> on, plus the opening cards of a closed car.</summary>
    public int NeedCardToEnd(int idCar, int idUpdate, bool openCar)
    {
        var item = Find(idCar);
        if (item is null)
        {
            return 0;
        }
        ArgumentOutOfRangeException.ThrowIfNegative(idUpdate);
        var levels = item.upgradePrice.pricesUpgrade;
        var sum = 0;
        // Adds countCard without looking at useBlueprint. With counts 5, 10 and 20, idUpdate 1 and
        // 30 opening cards, a closed car gives 10 + 20 + 30 = 60 and an open one 30. An index past
        // the end adds nothing.
        for (var i = idUpdate; i < levels.Count; i++)
        {
            sum += levels[i].countCard;
        }
        if (!openCar)
        {
            sum += item.priceCar.price!.NeedBlueprintToOpen;
        }
        return sum;
    }

    /// <summary>
    /// Cards that open the car, or −1 both for a car without an entry and for one of type buyCar,
    /// which is turned away before its price is read.
    /// </summary>
    public int GetCardCar(int idCar)
    {
        var item = Find(idCar);
        if (item is null || item.priceCar.type == ETypeOpenCar.buyCar)
        {
            return -1;
        }
        return item.priceCar.price!.NeedBlueprintToOpen;
    }

    public int GetCardHalfCar(int idCar)
    {
        var item = Find(idCar);
        if (item is null)
        {
            return -1;
        }
        var price = item.priceCar.price!;
        // −2 says the car exists but is not opened with blueprints, which keeps it apart from −1
        // for a missing entry. Of the price kinds here, only StandartCarPrice gets past this test.
        return price.OpenIsBlueprint ? price.NeedBlueprintHalfCar : -2;
    }

    /// <summary>
    /// Null when the car has no entry or its entry has no price; unlike the card lookups, this one
    /// accepts an unset price.
    /// </summary>
    public string? GetSkuCar(int idCar) => Find(idCar)?.priceCar.price?.Sku;

    public string? GetHalfSkuCar(int idCar) => Find(idCar)?.priceCar.price?.HalfCar;

    public CarCellItem? GetPriceCell(int idCar, int idCell)
    {
        var cells = Find(idCar)?.cellPrice.cellItems;
        return cells is not null && idCell >= 0 && idCell < cells.Count ? cells[idCell] : null;
    }

    /// <summary>Cards still needed for the ultimate: part 0 of the car's first body-kit set, from <paramref name="levelUpgrade"/> on.</summary>
    public int GetNeedUltimateCard(Quillo.Game.QuilloGame game, int idCar, int levelUpgrade)
    {
        // Needs a car that SCRCars knows, with a config, a first body-kit set and a first item in
        // it; otherwise this throws instead of giving a sentinel.
        var config = SCRCars.Of(game)!.GetCar(idCar)._config!;
        return config.bodyKitSet[0].bodySet.objectItem[0].NeedCarToEnd(levelUpgrade);
    }

    /// <summary>
    /// Linear search in list order: with a repeated idCar only the first entry is ever seen. The
    /// entry returned is the live one from the table.
    /// </summary>
    private PriceCarItem? Find(int idCar)
    {
        foreach (var item in PriceUpgradeCars)
        {
            if (item.idCar == idCar)
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>
    /// In this class only GetCardCar branches on this type; the other lookups ask the price object,
    /// so type and price have to agree in the data.
    /// </summary>
    public enum ETypeOpenCar
    {
        standart = 0,
        seasonOffer = 1,
        buyCar = 2,
    }

    public class PriceCarItem
    {
        public int idCar;
        public PriceCarUpgrade upgradePrice = new();
        public CarSetCell cellPrice = new();
        public CarPrice priceCar = new();
    }

    public class PriceCarUpgrade
    {
        public List<PriceAndCarUpgrade> pricesUpgrade = new();
    }

    public class PriceAndCarUpgrade
    {
        public float price;
        /// <summary>
        /// Decides whether GetNeedCarToNextUpgrade stops at this level; NeedCardToEnd counts
        /// countCard whatever this says.
        /// </summary>
        public bool useBlueprint;
        public int countCard;
    }

    public class CarSetCell
    {
        public List<CarCellItem> cellItems = new();
    }

    public class CarCellItem
    {
        public ETypePriceCell priceType;
        public int needCarLevelToOpen;
        public int skipLock;

        public enum ETypePriceCell
        {
            coins = 0,
            prem = 1,
            lvl = 2,
            carUpgrade = 3,
        }
    }

    public class CarPrice
    {
        public ETypeOpenCar type;
        /// <summary>
        /// Must be set for the card lookups, which dereference it without a check; the two SKU
        /// lookups pass null through.
        /// </summary>
        public IPriceOfferCar? price;
    }

    public class StandartCarPrice : IPriceOfferCar
    {
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string skuOpen = string.Empty;
        public string halfCar = string.Empty;
        public int countBlueprint;
        public int countHalfBlueprint;

        [JsonIgnore] public string Sku => skuOpen;
        [JsonIgnore] public string HalfCar => halfCar;
        [JsonIgnore] public bool AvailableToPurchase => true;
        [JsonIgnore] public bool OpenIsBlueprint => true;
        [JsonIgnore] public int NeedBlueprintToOpen => countBlueprint;
        [JsonIgnore] public int NeedBlueprintHalfCar => countHalfBlueprint;
    }

    /// <summary>
    /// Price of a car tied to a season: availability depends on the season state, and
    /// OpenIsBlueprint is false although card counts are stored.
    /// </summary>
    public class OpenBattlePassPrice : IPriceOfferCar
    {
        /// <summary>The running season as the season manager sees it; none means the season data is not up to date.</summary>
        public static ISeasonOfferState? Season
        {
            // Static in form, yet the value lives in the state of the current game, so two games
            // do not share a season.
            get => Quillo.Game.QuilloGame.Current.State<SeasonHolder>().Season;
            set => Quillo.Game.QuilloGame.Current.State<SeasonHolder>().Season = value;
        }

        // The season each game's start-up hooks give.
        private sealed class SeasonHolder
        {
            public ISeasonOfferState? Season;
        }

        public RaceDateTime showAfterDate = new();
        public int idSeason;
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string skuOpen = string.Empty;
        public string halfCar = string.Empty;
        public int countBlueprint;
        public int countHalfBlueprint;

        [JsonIgnore] public string Sku => skuOpen;
        [JsonIgnore] public string HalfCar => halfCar;
        [JsonIgnore] public bool OpenIsBlueprint => false;
        [JsonIgnore] public int NeedBlueprintToOpen => countBlueprint;
        [JsonIgnore] public int NeedBlueprintHalfCar => countHalfBlueprint;

        /// <summary>A season car can be bought once its season is over, or during its season while no season runs.</summary>
        [JsonIgnore]
        public bool AvailableToPurchase
        {
            get
            {
                // Without a season, or with one that is not up to date, the ids cannot be
                // compared, so the car is not for sale.
                if (Season is not { IsUpToDate: true } season)
                {
                    return false;
                }
                if (idSeason < season.CurrentSeasonId)
                {
                    return true;
                }
                // For idSeason 4: current season 5 has already returned true above, current 4
                // gives true only while that season is unavailable, and current 3 gives false.
                return idSeason == season.CurrentSeasonId && !season.IsSeasonAvailable;
            }
        }
    }

    public class BuyCarPrice : IPriceOfferCar
    {
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string skuOpen = string.Empty;

        [JsonIgnore] public string Sku => skuOpen;
        [JsonIgnore] public string HalfCar => string.Empty;
        [JsonIgnore] public bool AvailableToPurchase => true;
        [JsonIgnore] public bool OpenIsBlueprint => false;
        /// <summary>
        /// −1 marks that no cards are involved; it is not a count.
        /// </summary>
        [JsonIgnore] public int NeedBlueprintToOpen => -1;
        [JsonIgnore] public int NeedBlueprintHalfCar => -1;
    }
}
