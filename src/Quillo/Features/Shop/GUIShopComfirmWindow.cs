using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Engine;

namespace Quillo.Features.Shop;

/// <summary>
/// Turns the purchase systems' answer to a tapped item into a window: the purchase confirmation, the not-enough
/// window, or the chest window. Confirming asks for the purchase once; the confirmation closes after the purchase.
/// </summary>
public class GUIShopComfirmWindow : Behaviour, IAnyShopConfirmBuyListener, IAnyShopBoughtItemListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public GUIPurchaseWindow? confirmWindow;
    public GUIShopNoMoneyWindow? noMoney;
    public GUIShopConfirmBoxWindow? _boxWindow;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIPurchaseWindow? confirmWindow, GUIShopNoMoneyWindow? noMoney, GUIShopConfirmBoxWindow? boxWindow)
    {
        this.confirmWindow = confirmWindow;
        this.noMoney = noMoney;
        _boxWindow = boxWindow;
    }

    public ShopItemBase? _selectedItem;
    public UiEntity? _uiEntity;
    public bool _isInited;

    public GUIShopNoMoneyWindow? NoMoney => noMoney;

    /// <summary>Wires the windows' callbacks and starts listening; called once the windows are set.</summary>
    public void Setup()
    {
        if (confirmWindow is not null)
        {
            confirmWindow.OnClose = CloseBuy;
            confirmWindow.OnBuyItem = BuyElement;
        }
        if (noMoney is not null)
        {
            noMoney.OnClose = CloseBuy;
            noMoney.OnConfirm = CloseBuy;
        }
        Init();
    }

    public void Init()
    {
        if (_isInited)
            return;
        _uiEntity = ShopSignals.ContextsOf(Game).ui.CreateEntity();
        _uiEntity.AddAnyShopConfirmBuyListener(this);
        _uiEntity.AddAnyShopBoughtItemListener(this);
        _boxWindow?.Init();
        _isInited = true;
    }

    public void CloseBuy()
    {
    }

    public void NoMoneyBuy()
    {
    }

    /// <summary>Asks for the purchase of the item on show; a second press before the next answer asks nothing.</summary>
    public void BuyElement()
    {
        if (_selectedItem is null)
            return;
        ShopSignals.ContextsOf(Game).global.CreateEntity().ReplaceShopBuyRequest(_selectedItem);
        _selectedItem = null;
    }

    public void OnAnyShopConfirmBuy(UiEntity entity, ShopItemBase? item, bool verificationBuy)
    {
        // Each shop screen has its own confirm windows: only the one on screen answers its own card.
        if (item is null || !gameObject.activeInHierarchy)
            return;
        _selectedItem = item;
        var box = item.TypeGroup == SCRShopGroupType.BOX;
        if (!verificationBuy)
        {
            if (confirmWindow is { ActiveWindow: true })
                confirmWindow.ActiveWindow = false;
            if (!box)
            {
                noMoney?.InitializationShop(item);
                return;
            }
        }
        if (confirmWindow is not null)
            confirmWindow.ActiveWindow = verificationBuy;
        if (!box)
        {
            confirmWindow?.Initialization(item);
        }
        else
        {
            _boxWindow?.Initialization(item);
            if (confirmWindow is not null)
                confirmWindow.ActiveWindow = false;
        }
    }

    public void OnAnyShopBoughtItem(UiEntity entity)
    {
        if (confirmWindow is { ActiveWindow: true })
            confirmWindow.CloseWindow();
    }

    protected override void OnDestroy()
    {
        if (_uiEntity is { isEnabled: true })
            _uiEntity.Destroy();
    }
}
