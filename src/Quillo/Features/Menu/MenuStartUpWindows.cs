using Quillo.Engine;
using Quillo.Game;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Features.Menu;

/// <summary>
/// Whether the main panel is free for a pop-up the menu puts up by itself: the panel is up, nothing holds the focus,
/// and the menu's own start-up windows (a level-up to announce, the offers shown on arrival, a due rating question,
/// the day's offer, a lesson) have had their turn.
/// </summary>
public static class MenuStartUpWindows
{
    /// <summary>Whether the main panel of <paramref name="game"/>'s menu is free.</summary>
    /// <param name="game">The game whose menu is asked.</param>
    /// <param name="self">The pop-up asking; it does not count as in its own way.</param>
    /// <param name="offer">The day's offer window of the menu, when it has one.</param>
    public static bool Quiet(QuilloGame game, GUIModalWindow? self, Quillo.Features.Offers.SpecialOfferPresenter? offer)
    {
        var ui = game.Contexts.ui;
        if (!ui.hasCrossmenuWindow || ui.crossmenuWindow.Window != ETypeCrossmenu.Crossmenu)
            return false;
        // A level-up the menu still has to announce comes first, as does any pop-up that holds the focus.
        if (game.Progress.IsOpen && game.Progress.ProgressData.showLvl < game.Progress.ProgressData.PlayerLvl)
            return false;
        if (Quillo.Shared.Ui.Focus.FocusManager.Current is GUIModalWindow { IsDialog: true, ActiveWindow: true } other && other != self)
            return false;
        if (Quillo.Shared.Core.PreloaderGUI.Active || ui.isAnyModalWindowOpened || ui.isAnyOfferOpened
            || Quillo.Features.Shop.ShopModalWindow.Top is not null
            || CommonWindows.Current?.AnyOpen == true
            || Quillo.Features.Offers.SpecialOffersController.Instance?.ContextSpecialOffersManager is { IsActive: true } or { Pending: true })
            return false;
        // The menu's own start-up windows go first: the offers shown on arrival, a due rating question, the day's offer.
        if (Quillo.Features.Rate.RateUsOffer.Due(game))
            return false;
        if (offer is { } day && (day.Pending || day._window is { ActiveWindow: true }))
            return false;
        return EngineObject.FindObjectOfType<GUITutorialController>() is not { IsShown: true };
    }
}
