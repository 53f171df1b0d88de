/*
 * Fills a shop card that sells cards for a car's body kit. Initialization loads the entry through
 * the base class, then writes the name and the counters; UpdateAfterBought rewrites the counters
 * alone. Both read progress afresh, so the purchase must already be recorded when
 * UpdateAfterBought runs.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>A card of today's body-kit rotation: the kit's cards against the next level's need, and today's stock.</summary>
public class GUIShopItemBodyKit : GUIShopItemBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _counter;
    public Text? _countInStock;
    public SceneObject? _parentCounter;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? counter, Text? countInStock, SceneObject? parentCounter)
    {
        _counter = counter;
        _countInStock = countInStock;
        _parentCounter = parentCounter;
    }

    public override void Initialization(int idItem)
    {
        // Must come first: it sets _item, which EntryName and UpdateInformation read.
        base.Initialization(idItem);
        if (_names is not null)
            _names.text = EntryName();
        UpdateInformation();
    }

    public override void UpdateAfterBought() => UpdateInformation();

    /// <summary>Cards the car's current body-kit level needs; 0 past the last level or for a car without a kit.</summary>
    public static int NeedToEndBlueprint(QuilloGame game, int idCar)
    {
        var config = SCRCars.Of(game)?.GetCar(idCar)?._config;
        if (config is null || config.bodyKitSet.Count == 0 || config.bodyKitSet[0].bodySet.objectItem.Count == 0)
            return 0;
        var levels = config.bodyKitSet[0].bodySet.objectItem[0].bodykitLevelItem;
        var level = game.Progress.CarsData.GetCar(idCar).CurrentBodyKit.Level;
        // The level indexes the list directly: with three levels, level 2 reads the last entry's
        // needCard and level 3 returns 0.
        return level >= levels.Count ? 0 : levels[level].needCard;
    }

    private void UpdateInformation()
    {
        // A missing entry, an empty property list or another kind of first property leaves the
        // counters and the card's visibility untouched.
        if (_item?.property.Count is not > 0 || _item.property[0].Values is not ShopItemPropertyBodyKit kit)
            return;
        var need = NeedToEndBlueprint(Game, kit.idCar);
        _parentCounter?.SetActive(need != 0);
        var kitRecord = Game.Progress.CarsData.GetCar(kit.idCar).CurrentBodyKit;
        // A kit record with no items yet counts as 0 cards.
        var cards = kitRecord.itemObjs.Count > 0 ? kitRecord.itemObjs[0].cards : 0;
        if (_counter is not null)
            _counter.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", cards, need);
        var stock = StockLeft();
        if (_countInStock is not null)
            _countInStock.text = Quillo.Shared.Core.Helpers.Convertors.Localize("shop_in_stock")
                .Replace("*", stock.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        // With a daily limit of 3 and 3 bought, stock is 0 and the card hides; nothing in this
        // class shows it again.
        if (stock < 1)
            Active = false;
    }
}
