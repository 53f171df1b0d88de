/*
 * Tells the player which currency is short for a shop entry and by how much, then reports the
 * answer through two callbacks. InitializationShop fills the message, icon and missing amount from
 * the entry and opens the window. The buttons are wired in Awake, and the back action takes the
 * same path as the close button.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// The not-enough-currency window of a shop entry: "NOT ENOUGH COINS" for an entry paid in coins, "NOT ENOUGH
/// CRYSTALS" for one paid in crystals or event tokens, with the amount still missing.
/// </summary>
public class GUIShopNoMoneyWindow : ShopModalWindow
{
    public const string NotEnoughCoins = "NOT ENOUGH COINS";
    public const string NotEnoughCrystals = "NOT ENOUGH CRYSTALS";

    public Text? _txtNoMoneyDesc;
    public Text? _missing;
    public SceneObject? _moneyIcon;
    public SceneObject? _premIcon;
    public SceneObject? _tokenIcon;
    public Button? _btnConfirm;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CanvasGroup? group, Selectable? defaultSelection, Text? txtNoMoneyDesc, Text? missing,
        SceneObject? moneyIcon, SceneObject? premIcon, SceneObject? tokenIcon, Button? btnConfirm)
    {
        _group = group;
        _defaultSelection = defaultSelection;
        _txtNoMoneyDesc = txtNoMoneyDesc;
        _missing = missing;
        _moneyIcon = moneyIcon;
        _premIcon = premIcon;
        _tokenIcon = tokenIcon;
        _btnConfirm = btnConfirm;
    }

    public Button? _btnClose;

    /// <summary>
    /// Neither callback is cleared after it runs, so a handler set for one entry also answers for
    /// the next until it is replaced.
    /// </summary>
    public Action? OnClose;
    public Action? OnConfirm;

    /// <summary>The text key shown for the entry's price kind.</summary>
    public static string MessageKey(ShopItemBase item) =>
        item.price.TypePurchase == SCRShopConfig.ETypePurchase.GameMoney ? NotEnoughCoins : NotEnoughCrystals;

    protected override void Awake()
    {
        _btnConfirm?.onClick.AddListener(Confirm);
        _btnClose?.onClick.AddListener(Close);
    }

    public void InitializationShop(ShopItemBase item)
    {
        if (_txtNoMoneyDesc is not null)
            _txtNoMoneyDesc.text = Convertors.Localize(MessageKey(item));
        // The icon follows the type of the price value, while the message follows TypePurchase, so
        // a token price shows its own icon under the crystals text. Each icon is set on or off
        // every time, so none lingers from an earlier entry.
        _moneyIcon?.SetActive(item.price.Value is ShopMoneyPrice);
        _premIcon?.SetActive(item.price.Value is ShopPremPrice);
        _tokenIcon?.SetActive(item.price.Value is ShopTokenPrice);
        if (_missing is not null)
            _missing.text = Convertors.Localize("shop_no_money_missing")
                .Replace("*", Quillo.Shared.Core.Helpers.Convertors.Amount(ShopPrices.Shortfall(QuilloGame.Of(this), item)), StringComparison.Ordinal);
        // Opened last, once the texts and icons already match the entry.
        ActiveWindow = true;
    }

    public override void OnBackClick() => Close();

    private void Close()
    {
        // Hidden before the callback, so a handler that opens this window again is not undone on
        // return; Confirm keeps the same order.
        ActiveWindow = false;
        OnClose?.Invoke();
    }

    private void Confirm()
    {
        ActiveWindow = false;
        OnConfirm?.Invoke();
    }
}
