/*
 * Shows one chest offer and turns Buy into at most one purchase request per opening.
 * GUIShopComfirmWindow calls Init to bind the buttons, then Initialization for each chest item,
 * whether or not its purchase check passed. Initialization stores the item, fills in price and
 * name, and ends in InitializationBox, which picks the chest's objects and opens the window.
 * BuyProduct works from that stored item: it checks the price again, creates the request on a
 * Global entity and closes without waiting for the outcome.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Engine.Mathematics;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// The chest purchase window: the chest of its kind, its price and an info button. It opens even when the player
/// cannot pay; Buy checks again, and a chest priced in crystals then shows the not-enough window.
/// </summary>
public class GUIShopConfirmBoxWindow : ShopModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<ChestInfoObject> _chestInfo = new();
    public Button? _btnBuy;
    public Button? _btnClose;
    public Button? _btnInfo;
    public Text? _priceTxt;
    public Text? _chestName;
    public Image? _chestTint;
    public SceneObject? _premIcon;
    public SceneObject? _moneyIcon;
    public SceneObject? _tokenIcon;
    public GUIShopDescriptionWindow? _descriptionWindow;
    public GUIShopNoMoneyWindow? _noMoney;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CanvasGroup? group, Selectable? defaultSelection, Button? btnBuy, Button? btnClose,
        Button? btnInfo, Text? priceTxt, Text? chestName, SceneObject? premIcon, SceneObject? moneyIcon,
        SceneObject? tokenIcon, GUIShopDescriptionWindow? descriptionWindow, GUIShopNoMoneyWindow? noMoney)
    {
        _group = group;
        _defaultSelection = defaultSelection;
        _btnBuy = btnBuy;
        _btnClose = btnClose;
        _btnInfo = btnInfo;
        _priceTxt = priceTxt;
        _chestName = chestName;
        _premIcon = premIcon;
        _moneyIcon = moneyIcon;
        _tokenIcon = tokenIcon;
        _descriptionWindow = descriptionWindow;
        _noMoney = noMoney;
    }

    public ShopItemBase? _item;
    public bool _isInitialized;
    /// <summary>
    /// Set once a request has gone out and cleared by Initialization. The item stays stored after
    /// closing, so this flag is what keeps Buy from sending it again.
    /// </summary>
    private bool _requested;

    public void Init()
    {
        // A second pass would add each listener twice, and one click on info would then describe
        // the chest twice.
        if (_isInitialized)
            return;
        _isInitialized = true;
        _btnBuy?.onClick.AddListener(BuyProduct);
        _btnClose?.onClick.AddListener(CloseWindow);
        _btnInfo?.onClick.AddListener(ClickInfo);
    }

    public void ClickInfo()
    {
        if (_item is not null)
            Quillo.Features.Menu.CommonWindows.Describe(_item);
    }

    /// <summary>
    /// Takes the same inherited path as the back key, so both ways out behave alike.
    /// </summary>
    public void CloseWindow() => OnBackClick();

    public void Initialization(ShopItemBase item)
    {
        _item = item;
        _requested = false;
        if (_priceTxt is not null)
            _priceTxt.text = "-25";
        _premIcon?.SetActive(item.price.Value is ShopPremPrice);
        _tokenIcon?.SetActive(item.price.Value is ShopTokenPrice);
        _moneyIcon?.SetActive(item.price.Value is ShopMoneyPrice);
        var price = item.price.Value switch
        {
            ShopPremPrice prem => prem.Value,
            ShopMoneyPrice money => money.Price,
            ShopTokenPrice token => token.Value,
            _ => (int?)null,
        };
        if (price is { } value && _priceTxt is not null)
            _priceTxt.text = value.ToString(CultureInfo.InvariantCulture);
        // An item with no properties, or whose first is not a chest, gives null here; the chest
        // lookup is then skipped and index 0 is shown below.
        var box = item.property.Count > 0 ? item.property[0].Values as ShopItemPropertyBox : null;
        var chest = box is null ? null : SCRBoxTypesConfig.Of(Game)?.GetBox(box.idBox);
        if (_chestName is not null)
            _chestName.text = SCRGlobalTextConfig.Of(Game)?.GetLocalizedTextById(item.itemName) ?? chest?.name ?? item.nameProduct;
        if (_chestTint is not null && chest is not null)
            _chestTint.color = chest.color;
        InitializationBox(chest?.boxType ?? 0);
    }

    /// <summary>
    /// The index is a position in _chestInfo: 2 shows the third entry and hides the others. An
    /// index outside the list hides them all, yet the window still opens.
    /// </summary>
    public void InitializationBox(int indexBox)
    {
        for (var i = 0; i < _chestInfo.Count; i++)
        {
            _chestInfo[i].infoObject?.SetActive(i == indexBox);
            _chestInfo[i].chestObject?.SetActive(i == indexBox);
        }
        ActiveWindow = true;
    }

    /// <summary>
    /// Crystals and tokens are checked before the request; a chest priced in coins is bought here too (the request
    /// is checked and charged by the purchase systems in any case). One request per opening.
    /// </summary>
    public void BuyProduct()
    {
        if (_item is null || _requested)
            return;
        if (!ShopPrices.Affordable(Game, _item))
        {
            // A token shortage opens nothing; other price types lead to the not-enough window.
            // Neither case sets _requested or closes this window, so Buy can be pressed again.
            if (_item.price.TypePurchase != SCRShopConfig.ETypePurchase.Token)
                _noMoney?.InitializationShop(_item);
            return;
        }
        // Set before the request is created, so a further press during the steps below returns at
        // the first check.
        _requested = true;
        ShopSignals.ContextsOf(Game).global.CreateEntity().ReplaceShopBuyRequest(_item);
        OnBackClick();
    }

    /// <summary>
    /// The objects for one kind of chest, switched on and off together; its place in _chestInfo has
    /// to match the chest's boxType.
    /// </summary>
    public class ChestInfoObject
    {
        public SceneObject? infoObject;
        public SceneObject? chestObject;
    }
}
