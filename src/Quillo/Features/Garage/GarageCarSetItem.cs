using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// One slot of the car-set window: the item's icon, what it adds ("+15%", "+40"), and, by the state of its cell,
/// its price and buy button, a bought mark, or the lock with the level that opens it and its crystal price.
/// </summary>
public sealed class GarageCarSetItem
{
    public SceneObject? gameObject;
    public Image? image;
    public Image? previewDescription;
    public Text? value;
    public Text? typeValue;
    public Text? price;
    public Text? priceOpenCell;
    public Text? needLevelToOpen;
    public SceneObject? priceCoin;
    public SceneObject? priceCrystal;
    public SceneObject? boughtParent;
    public SceneObject? cellCloseValueParent;
    public SceneObject? lockParent;
    public Button? btn;
    public Button? btnBuyCell;
    public Toggle? togglePreview;

    /// <summary>What an item adds, as the slot writes it: a percentage for the nitro-capacity share.</summary>
    public static string Value(SCRSet.ItemSet item) => item.addType == ETypeAddUpgrade.AddNitroCapacityProcent
        ? "+" + Quillo.Shared.Core.Helpers.Convertors.Figure(item.value * 100f, "0.##") + "%"
        : "+" + Quillo.Shared.Core.Helpers.Convertors.Figure(item.value, "0.##");

    public void Fill(QuilloGame game, SCRSet.ItemSet item, bool open, bool bought, SCRUpgradePriceConfig.CarCellItem? cell)
    {
        btn?.gameObject.SetActive(open && !bought);
        boughtParent?.SetActive(open && bought);
        btnBuyCell?.gameObject.SetActive(!open);
        lockParent?.SetActive(!open);
        cellCloseValueParent?.SetActive(!open);
        Set(value, Value(item));
        Set(typeValue, Convertors.Localize(SCRTextUpgradeConfig.Of(game)?.GetLocalizedTextUpgrade(item.addType) ?? SCRTextUpgradeConfig.NoText));
        if (previewDescription != null)
            previewDescription.sprite = ConfigKeyedAssets.LoadSprite(SCRTextUpgradeConfig.Of(game)?.GetIcon(item.addType));
        if (image != null)
            image.sprite = ConfigKeyedAssets.LoadSprite(SCRTextureNameConfig.Of(game)?.GetItem(item.idIcon)?.resourcesName);
        var crystals = item.typePrice == SCRSet.ETypePrice.prem;
        priceCrystal?.SetActive(crystals);
        priceCoin?.SetActive(!crystals);
        if (open)
            Set(price, Quillo.Shared.Core.Helpers.Convertors.Amount((int)item.price));
        else if (cell != null)
        {
            Set(priceOpenCell, Quillo.Shared.Core.Helpers.Convertors.Amount(cell.skipLock));
            Set(needLevelToOpen, cell.needCarLevelToOpen.ToString());
        }
    }

    private static void Set(Text? text, string words)
    {
        if (text != null)
            text.text = words;
    }
}
