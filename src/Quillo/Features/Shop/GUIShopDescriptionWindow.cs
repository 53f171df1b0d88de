/*
 * Fills a modal window with a shop entry's title and text, then activates it. The close button
 * must be set by the time Awake runs, or it gets no listener. Init overwrites both texts on each
 * call, taking the body from Describe, which is static and needs no window.
 */
using System.Globalization;
using System.Text;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>The description of a shop entry; for a chest, the coins and crystals it holds and how many prizes.</summary>
public class GUIShopDescriptionWindow : ShopModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _title;
    public Text? _description;
    public Button? _btnClose;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CanvasGroup? group, Selectable? defaultSelection, Text? title, Text? description,
        Button? btnClose)
    {
        _group = group;
        _defaultSelection = defaultSelection;
        _title = title;
        _description = description;
        _btnClose = btnClose;
    }

    protected override void Awake() => _btnClose?.onClick.AddListener(OnBackClick);

    public void Init(ShopItemBase item)
    {
        // Falls back to the entry's own product name when the config or its text is null.
        if (_title is not null)
            _title.text = SCRGlobalTextConfig.Of(Game)?.GetLocalizedTextById(item.itemName) ?? item.nameProduct;
        if (_description is not null)
            _description.text = Describe(Game, item);
        ActiveWindow = true;
    }

    public static string Describe(QuilloGame game, ShopItemBase item)
    {
        var text = new StringBuilder();
        if (item.description.Length > 0)
            text.Append(Convertors.Localize(item.description)).Append('\n');
        // Only the first property is examined; without a drop config the chest part is left out.
        if (item.property.Count > 0 && item.property[0].Values is ShopItemPropertyBox box
            && SCRBoxTypesConfig.Of(game)?.GetDropConfig(box.idBox) is { } drop)
        {
            text.Append(Convertors.Localize("chest_contains")).Append('\n');
            // The upper end is shown as maxMoney - 1 but not below minMoney: 100 and 200 give
            // 100-199, 100 and 100 give 100-100.
            text.AppendFormat(CultureInfo.InvariantCulture, "{0}-{1} {2}\n", drop.minMoney, Math.Max(drop.minMoney, drop.maxMoney - 1),
                Convertors.Localize("shop_group_money"));
            if (drop.maxPrem > 0)
                text.AppendFormat(CultureInfo.InvariantCulture, "{0}-{1} {2}\n", drop.minPrem, Math.Max(drop.minPrem, drop.maxPrem - 1),
                    Convertors.Localize("shop_group_prem"));
            // Unlike the currency ranges, the prize maximum is printed unreduced.
            text.AppendFormat(CultureInfo.InvariantCulture, "{0}-{1} x {2}", drop.countMinPrize, drop.countMaxPrize,
                Convertors.Localize("shop_group_blueprint"));
        }
        return text.ToString();
    }
}
