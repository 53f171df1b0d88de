/*
 * Fills one confirmation window from a shop item and hands the player's answer to whoever set the
 * callbacks. Setup stores the parts, Awake binds the two buttons, and Initialization has to run
 * for each item shown. GUIShopComfirmWindow sets OnBuyItem and OnClose, so a press on Buy reaches
 * its BuyElement, which creates the purchase request. Buy itself leaves the window open; the
 * bought-item event closes it through CloseWindow.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>The purchase confirmation: the entry's picture, name and price, with Buy and Cancel.</summary>
public class GUIPurchaseWindow : ShopModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _img;
    public Text? _name;
    public Text? _price;
    public SceneObject? _moneyIcon;
    public SceneObject? _premIcon;
    public SceneObject? _tokenIcon;
    public Button? _btnBuy;
    public Button? _btnClose;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CanvasGroup? group, Selectable? defaultSelection, RawImage? img, Text? name, Text? price,
        SceneObject? moneyIcon, SceneObject? premIcon, SceneObject? tokenIcon, Button? btnBuy, Button? btnClose)
    {
        _group = group;
        _defaultSelection = defaultSelection;
        _img = img;
        _name = name;
        _price = price;
        _moneyIcon = moneyIcon;
        _premIcon = premIcon;
        _tokenIcon = tokenIcon;
        _btnBuy = btnBuy;
        _btnClose = btnClose;
    }

    public Action? OnClose;
    public Action? OnBuyItem;

    /// <summary>
    /// Binds the buttons Setup has stored by now; one handed over after Awake gets no listener.
    /// </summary>
    protected override void Awake()
    {
        _btnBuy?.onClick.AddListener(Buy);
        _btnClose?.onClick.AddListener(CloseWindow);
    }

    public void Initialization(ShopItemBase item)
    {
        if (_img is not null)
            _img.texture = ShopArt.For(item);
        if (_name is not null)
            _name.text = Name(item);
        // The window is reused, so each icon is set again for the new item; a price of none of
        // these kinds hides all three.
        _moneyIcon?.SetActive(item.price.Value is ShopMoneyPrice);
        _premIcon?.SetActive(item.price.Value is ShopPremPrice);
        _tokenIcon?.SetActive(item.price.Value is ShopTokenPrice);
        if (_price is not null)
        {
            _price.text = item.price.Value switch
            {
                ShopMoneyPrice money => Convertors.Amount(money.Price),
                ShopPremPrice prem => Convertors.Amount(prem.Value),
                ShopTokenPrice token => Convertors.Amount(token.Value),
                _ => Convertors.Localize("FREE"),
            };
        }
        if (_btnBuy is not null)
            _btnBuy.interactable = true;
    }

    /// <summary>What is bought, in words; blueprints with how many the purchase brings ("Swift blueprints ×10").</summary>
    public string Name(ShopItemBase item)
    {
        // The product's own name serves when the text config is absent or gives null for the id.
        var name = SCRGlobalTextConfig.Of(Game)?.GetLocalizedTextById(item.itemName) ?? item.nameProduct;
        // Looks only at the first property; a count of 0 adds no suffix.
        if (item.property.Count > 0 && item.property[0].Values is ShopItemPropertyBlueprint { countBlueprint: > 0 } blueprints)
            name += " ×" + Convertors.Amount(blueprints.countBlueprint);
        return name;
    }

    public void CloseWindow()
    {
        // Runs while the window is still active. Setting ActiveWindow directly, as
        // GUIShopComfirmWindow does for a refused item, skips this callback.
        OnClose?.Invoke();
        ActiveWindow = false;
    }

    public override void OnBackClick() => CloseWindow();

    /// <summary>One confirmation per opening: the button stays off until the window is set up again.</summary>
    private void Buy()
    {
        if (_btnBuy is { interactable: false })
            return;
        // Turned off before the callback, so a press arriving while OnBuyItem runs stops at the
        // check above.
        if (_btnBuy is not null)
            _btnBuy.interactable = false;
        OnBuyItem?.Invoke();
    }
}
