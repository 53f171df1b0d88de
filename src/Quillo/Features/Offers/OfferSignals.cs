using Quillo.Shared.Config;
using Quillo.Features.Shop;
using OfferAction = Quillo.Shared.Records.Ui.SpecialOfferActionComponent.OfferAction;

namespace Quillo.Features.Offers;

/// <summary>The offer messages of the Ui context: the published list and single additions and withdrawals.</summary>
public static class OfferSignals
{
    public static Contexts Contexts => ShopSignals.Contexts;

    /// <summary>
    /// Whether the menu's first lessons are behind the player: the career step taken, or the greeting skipped with the
    /// tutorial race. The menu's offers wait for it.
    /// </summary>
    public static bool MenuTutorialBehind =>
        ProgressCokies.IsOpen
        && (ProgressCokies.ProgressData.raceTutorial.showCrossmenuCarrer || ProgressCokies.ProgressData.raceTutorial.showCrossmenuTutorial);

    public static void Publish(List<SCRSpecialOffers.Offer> offers) => Contexts.ui.ReplaceSpecialOffers(offers);

    public static void Add(SCRSpecialOffers.Offer offer) => Contexts.ui.CreateEntity().AddSpecialOfferAction(offer, OfferAction.Add);

    public static void Remove(SCRSpecialOffers.Offer offer) => ShopSignals.RemoveOffer(offer);

    /// <summary>Withdraws the offer sold under <paramref name="sku"/>, if there is one.</summary>
    public static void RemoveSku(string sku)
    {
        if (SCRSpecialOffers.Instance?.GetOffer(sku) is { } offer)
            Remove(offer);
    }
}
