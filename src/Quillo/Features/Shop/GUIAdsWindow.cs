using Quillo.Shared.Core.Helpers;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// The menu's advert notice: it points the player from the free videos to the shop. Its first opening is remembered
/// in the progress.
/// </summary>
public class GUIAdsWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _shopBtn;
    public Button? _close;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? shopBtn, Button? close)
    {
        _shopBtn = shopBtn;
        _close = close;
    }

    private bool _wired;

    public override bool IsDialog => true;

    public override void Init()
    {
        base.Init();
        if (_wired)
            return;
        _wired = true;
        _shopBtn?.onClick.AddListener(GoToShop);
        _close?.onClick.AddListener(CloseWindow);
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            if (value && !base.ActiveWindow && Game.Progress.IsOpen && !Game.Progress.ProgressData.showFirstAdsWindow)
            {
                Game.Progress.ProgressData.showFirstAdsWindow = true;
                Game.Progress.Save();
            }
            base.ActiveWindow = value;
        }
    }

    public void CloseWindow() => OnBackClick();

    /// <summary>Leaves by the way back first, so the shop opens over the main menu.</summary>
    public void GoToShop()
    {
        OnBackClick();
        Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.Shop, true, null);
    }

    public override void OnBackClick()
    {
        Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.Crossmenu, false, null);
        base.OnBackClick();
        gameObject.SetActive(false);
    }
}
