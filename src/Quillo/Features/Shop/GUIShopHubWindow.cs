using Quillo.Game;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Features.Shop;

/// <summary>
/// The shop as a window of the menu hub. Opening it opens the shop; the back key closes the shop's top window (a
/// confirm, the not-enough notice) and, on the shop itself, leaves for the screen the shop was opened from.
/// </summary>
public class GUIShopHubWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    // The shop's own navigation answers Enter.
    public override bool AcceptPressesSelection => false;

    public GUIShopController? _shop;
    public CrossmenuController? _hub;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIShopController? shop, CrossmenuController? hub)
    {
        _shop = shop;
        _hub = hub;
    }

    public override bool IsDialog => true;

    // A dialog for the keys, but the shop fills the screen: what it was opened from is hidden under it.
    public override bool CoversScreen => true;

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            base.ActiveWindow = value;
            if (_shop is null)
                return;
            if (value)
            {
                _shop.OnComeBack = Leave;
                _shop.ActiveWindow = true;
            }
            else
            {
                CloseShopWindows();
            }
        }
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        var top = ShopModalWindow.Top;
        if (top is not null && top != _shop)
        {
            // A window over the shop closes (the chest screen keeps itself); the shop stays and keeps the back key.
            top.OnBackClick();
            InputBackManager.RegisterBackClickAction(BackHandler);
            return;
        }
        if (_shop is not null && _shop.ActiveWindow)
            _shop.OnBackClick();
        else
            Leave();
    }

    /// <summary>
    /// Back to the screen the shop was opened over (the garage, say), which keeps its own way back; without a hub,
    /// the remembered screen, else the screen still shown behind the shop.
    /// </summary>
    public void Leave()
    {
        var ui = ShopSignals.ContextsOf(Game).ui;
        if (ui.hasCrossmenuWindow && ui.crossmenuWindow.Window != ETypeCrossmenu.Shop)
            return;
        var previous = ui.hasCrossmenuWindow ? ui.crossmenuWindow.PreviousWindows : null;
        ETypeCrossmenu back;
        if ((_hub ?? CrossmenuController.Instance) is { } hub && hub.UnderState != ETypeCrossmenu.Shop)
        {
            // The screen under the shop; its entry comes off the back stack only when opening the shop put it there.
            back = hub.UnderState;
            if (previous is { Count: > 0 } && previous.Peek() == back)
                previous.Pop();
        }
        else
            back = previous is { Count: > 0 } ? previous.Pop() : ScreenBehind();
        Helper.ChangeCrossmenuState(ui, back, false, null);
    }

    private ETypeCrossmenu ScreenBehind()
    {
        if (_hub is not null)
        {
            foreach (var item in _hub._windows)
            {
                if (item.type != ETypeCrossmenu.Crossmenu && item.window is { ActiveWindow: true })
                    return item.type;
            }
        }
        return ETypeCrossmenu.Crossmenu;
    }

    private void CloseShopWindows()
    {
        // Windows over the shop go with it; a chest on screen stays until it is taken.
        for (var top = ShopModalWindow.Top; top is not null && top is not BoxRewardController; top = ShopModalWindow.Top)
        {
            if (top == _shop)
            {
                _shop.OnComeBack = null;
                _shop.ActiveWindow = false;
                break;
            }
            top.ActiveWindow = false;
        }
    }
}
