using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Features.Shop;
using OfferAction = Quillo.Shared.Records.Ui.SpecialOfferActionComponent.OfferAction;

namespace Quillo.Features.Offers;

/// <summary>The offer messages of the Ui context: the published list and single additions and withdrawals.</summary>
public static class OfferSignals
{
    public static Contexts ContextsOf(QuilloGame game) => ShopSignals.ContextsOf(game);

    /// <summary>
    /// Whether the menu's first lessons are behind the player: the career step taken, or the greeting skipped with the
    /// tutorial race. The menu's offers wait for it.
    /// </summary>
    public static bool MenuTutorialBehindOf(QuilloGame game) =>
        game.Progress.IsOpen
        && (game.Progress.ProgressData.raceTutorial.showCrossmenuCarrer || game.Progress.ProgressData.raceTutorial.showCrossmenuTutorial);

    public static void Publish(QuilloGame game, List<SCRSpecialOffers.Offer> offers) => ContextsOf(game).ui.ReplaceSpecialOffers(offers);

    public static void Add(QuilloGame game, SCRSpecialOffers.Offer offer) =>
        ContextsOf(game).ui.CreateEntity().AddSpecialOfferAction(offer, OfferAction.Add);

    public static void Remove(QuilloGame game, SCRSpecialOffers.Offer offer) => ShopSignals.RemoveOffer(game, offer);

    /// <summary>Withdraws the offer sold under <paramref name="sku"/>, if there is one.</summary>
    public static void RemoveSku(QuilloGame game, string sku)
    {
        if (SCRSpecialOffers.Of(game)?.GetOffer(sku) is { } offer)
            Remove(game, offer);
    }

    // The forms below send to the game current on the thread; the offer tests send through them.

    public static void Add(SCRSpecialOffers.Offer offer) => Add(QuilloGame.Current, offer);

    public static void Remove(SCRSpecialOffers.Offer offer) => Remove(QuilloGame.Current, offer);
}
