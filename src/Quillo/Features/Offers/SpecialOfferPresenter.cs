using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Offers;

/// <summary>
/// Puts the offer window up on the main menu, once a visit, when today's offer (or the car offer of the day) is due:
/// after the mission that opens the car offers, once the menu has been quiet for a moment and a due rate-us question
/// has had its turn.
/// </summary>
public sealed class SpecialOfferPresenter : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Real seconds the home screen stays up, undisturbed, before the window comes.</summary>
    public const float Settle = 1f;

    public GUIShopSpecialOfferWindow? _window;
    private float _quiet;
    private bool _tried;

    /// <summary>The player has come far enough for the day's offers.</summary>
    public bool Opened()
    {
        if (!Game.Progress.IsOpen || !OfferSignals.MenuTutorialBehindOf(Game))
            return false;
        var mission = SCRCarSpecialOfferConfig.Of(Game)?.openAfterMission.idMission ?? 0;
        return Game.Progress.MainMissionsData.GetLevel(mission).isOpen;
    }

    /// <summary>The window is still to come on this visit: the offers are open to the player and one is due.</summary>
    public bool Pending => !_tried && _window is not null && Opened() && _window.AnyDue;

    protected override void Update()
    {
        if (_tried || _window is null)
            return;
        var ui = Game.Contexts.ui;
        var home = ui.hasCrossmenuWindow && ui.crossmenuWindow.Window == ETypeCrossmenu.Crossmenu;
        // The cheap tests first: a player the offers are not open to never reaches the scene search.
        var quiet = home && Opened() && _window.AnyDue && !ui.isAnyModalWindowOpened && !ui.isAnyOfferOpened && CommonWindows.Current?.AnyOpen != true
                    && SpecialOffersController.Instance?.ContextSpecialOffersManager?.IsActive != true
                    && Quillo.Features.Shop.ShopModalWindow.Top is null
                    && !Quillo.Features.Rate.RateUsOffer.Due(Game)
                    && FindObjectOfType<GUITutorialController>() is not { IsShown: true };
        if (!quiet)
        {
            _quiet = 0f;
            return;
        }
        _quiet += Time.unscaledDeltaTime;
        if (_quiet < Settle)
            return;
        _tried = true;
        _window.PresentDue();
    }
}
