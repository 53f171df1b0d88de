using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>A card of today's blueprint rotation: the car's blueprints against what it needs, and today's stock.</summary>
public class GUIShopItemBlueprint : GUIShopItemBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _counterBl;
    public Text? _countInStock;
    public Image? _slider;
    public SceneObject? _counterParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? counterBl, Text? countInStock, Image? slider, SceneObject? counterParent)
    {
        _counterBl = counterBl;
        _countInStock = countInStock;
        _slider = slider;
        _counterParent = counterParent;
    }

    public override void Initialization(int idItem)
    {
        base.Initialization(idItem);
        if (_names is not null)
            _names.text = EntryName();
        Counters();
    }

    public override void UpdateAfterBought() => Counters();

    /// <summary>
    /// Blueprints needed to open the car, or for its next upgrade (never below 0). A car sold for crystals opens
    /// without blueprints, so until it is bought they count toward its first upgrade.
    /// </summary>
    public static int NeedBlueeprints(QuilloGame game, int idCar)
    {
        var prices = SCRUpgradePriceConfig.Of(game);
        var car = game.Progress.CarsData.GetCar(idCar);
        if (prices is null)
            return 0;
        var toOpen = car.IsOpen ? -1 : prices.GetCardCar(idCar);
        return toOpen >= 0 ? toOpen : Math.Max(0, prices.GetNeedCarToNextUpgrade(idCar, car.GetCurrentUpgradeLevel + 1));
    }

    private void Counters()
    {
        if (_item?.property.Count is not > 0 || _item.property[0].Values is not ShopItemPropertyBlueprint blueprint)
            return;
        var have = Game.Progress.CarsData.GetCar(blueprint.idCar).carBlueprint;
        var need = NeedBlueeprints(Game, blueprint.idCar);
        if (_counterBl is not null)
            _counterBl.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", have, need);
        _counterParent?.SetActive(need != 0);
        if (_slider is not null)
            _slider.fillAmount = need == 0 ? 1f : Math.Clamp(have / (float)need, 0f, 1f);
        var stock = StockLeft();
        if (_countInStock is not null)
            _countInStock.text = Quillo.Shared.Core.Helpers.Convertors.Localize("shop_in_stock")
                .Replace("*", stock.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (stock < 1)
            Active = false;
    }
}
