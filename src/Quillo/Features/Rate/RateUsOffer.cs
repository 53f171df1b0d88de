using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Features.Menu;
using Quillo.Features.Offers;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Rate;

/// <summary>
/// Asks for a rating when it is due: once the menu's home screen has been up a moment with nothing else open, while
/// the question is due (after the fifth career win, and every seventh from the fourteenth until answered for good).
/// </summary>
public class RateUsOffer : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Real seconds the home screen stays up, undisturbed, before the question comes.</summary>
    public const float Settle = 1f;

    private float _quiet;

    /// <summary>The question is due and may be asked today.</summary>
    public static bool Due(QuilloGame game)
    {
        if (!game.Progress.IsOpen)
            return false;
        var progress = game.Progress.ProgressData;
        return progress.showRateUs && progress.rateUsCounter < CrossmenuController.RATE_US_COUNTER
               && progress.rateUsNextDateToShow.Date <= game.Progress.Clock.LocalNow.Date;
    }

    protected override void Update()
    {
        var ui = Game.Contexts.ui;
        var home = ui.hasCrossmenuWindow && ui.crossmenuWindow.Window == ETypeCrossmenu.Crossmenu;
        var busy = ui.isAnyModalWindowOpened || ui.isAnyOfferOpened || CommonWindows.Current?.AnyOpen == true
                   || Quillo.Features.Seasons.Screens.GUINewSeasonWindowController.Shown
                   || SpecialOffersController.Instance?.ContextSpecialOffersManager?.IsActive == true
                   || Quillo.Features.Shop.ShopModalWindow.Top is Quillo.Features.Shop.BoxRewardController;
        if (!home || busy || !Due(Game))
        {
            _quiet = 0f;
            return;
        }
        _quiet += Time.unscaledDeltaTime;
        if (_quiet < Settle)
            return;
        _quiet = 0f;
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.RateUs, true, null);
    }
}
