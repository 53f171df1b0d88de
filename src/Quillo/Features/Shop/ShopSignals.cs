using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Ui;

namespace Quillo.Features.Shop;

/// <summary>The Ui-context messages that code outside the shop's systems raises so that screens refresh.</summary>
public static class ShopSignals
{
    private sealed class Holder
    {
        public Contexts? Contexts;
    }

    /// <summary>The contexts <paramref name="game"/>'s messages go to: its own unless a test gives others.</summary>
    public static Contexts ContextsOf(QuilloGame game) => game.State<Holder>().Contexts ?? game.Contexts;

    /// <summary>Sends <paramref name="game"/>'s messages to <paramref name="contexts"/>; null sends them to the game's own again.</summary>
    public static void Use(QuilloGame game, Contexts? contexts) => game.State<Holder>().Contexts = contexts;

    public static void ShopUpdate(QuilloGame game) => ContextsOf(game).ui.CreateEntity().isShopUpdate = true;

    public static void InterfaceUpdate(QuilloGame game) => ContextsOf(game).ui.CreateEntity().isGUIUpdateInterface = true;

    public static void TokensChanged(QuilloGame game, int total, int change) => ContextsOf(game).ui.ReplaceChangeUiToken(total, change);

    public static void CoinsChanged(QuilloGame game, int total, int change) => ContextsOf(game).ui.ReplaceChangeUiCoins(total, change);

    public static void PremChanged(QuilloGame game, int total, int change) => ContextsOf(game).ui.ReplaceChangeUiPrem(total, change);

    public static void BattlePassProgress(QuilloGame game) => ContextsOf(game).ui.CreateEntity().isUpdateBattlePassProgress = true;

    public static void RemoveOffer(QuilloGame game, SCRSpecialOffers.Offer offer) =>
        ContextsOf(game).ui.CreateEntity().AddSpecialOfferAction(offer, SpecialOfferActionComponent.OfferAction.Remove);

    // The forms below send to the game current on the thread, for callers that have no game of their own yet.

    /// <summary>The contexts the messages go to; the shared holder unless a test gives its own.</summary>
    public static Contexts Contexts => ContextsOf(QuilloGame.Current);

    /// <summary>Sends the messages to <paramref name="contexts"/>; none goes back to the shared holder.</summary>
    public static void Use(Contexts? contexts) => Use(QuilloGame.Current, contexts);

    public static void ShopUpdate() => ShopUpdate(QuilloGame.Current);

    public static void InterfaceUpdate() => InterfaceUpdate(QuilloGame.Current);

    public static void TokensChanged(int total, int change) => TokensChanged(QuilloGame.Current, total, change);

    public static void CoinsChanged(int total, int change) => CoinsChanged(QuilloGame.Current, total, change);

    public static void PremChanged(int total, int change) => PremChanged(QuilloGame.Current, total, change);

    public static void BattlePassProgress() => BattlePassProgress(QuilloGame.Current);

    public static void RemoveOffer(SCRSpecialOffers.Offer offer) => RemoveOffer(QuilloGame.Current, offer);
}
