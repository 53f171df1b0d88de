using Quillo.Shared.Config;
using Quillo.Shared.Records.Ui;

namespace Quillo.Features.Shop;

/// <summary>The Ui-context messages that code outside the shop's systems raises so that screens refresh.</summary>
public static class ShopSignals
{
    // Which contexts the running game's messages go to: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Contexts? Contexts;
    }

    /// <summary>The contexts the messages go to; the shared holder unless a test gives its own.</summary>
    public static Contexts Contexts => Held.Contexts ?? Contexts.sharedInstance;

    /// <summary>Sends the messages to <paramref name="contexts"/>; none goes back to the shared holder.</summary>
    public static void Use(Contexts? contexts) => Held.Contexts = contexts;

    public static void ShopUpdate() => Contexts.ui.CreateEntity().isShopUpdate = true;

    public static void InterfaceUpdate() => Contexts.ui.CreateEntity().isGUIUpdateInterface = true;

    public static void TokensChanged(int total, int change) => Contexts.ui.ReplaceChangeUiToken(total, change);

    public static void CoinsChanged(int total, int change) => Contexts.ui.ReplaceChangeUiCoins(total, change);

    public static void PremChanged(int total, int change) => Contexts.ui.ReplaceChangeUiPrem(total, change);

    public static void BattlePassProgress() => Contexts.ui.CreateEntity().isUpdateBattlePassProgress = true;

    public static void RemoveOffer(SCRSpecialOffers.Offer offer) =>
        Contexts.ui.CreateEntity().AddSpecialOfferAction(offer, SpecialOfferActionComponent.OfferAction.Remove);
}
