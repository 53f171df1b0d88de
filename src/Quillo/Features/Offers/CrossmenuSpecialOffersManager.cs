/*
 * Turns each published offer into a panel cloned from the prototype of its type and hands it to
 * the page carousel. CreatePanel decides which offers get a panel, Place and Unplace move it in
 * and out of the carousel, and OnClickOffer routes a press by offer type. Setup supplies the
 * carousel and prototypes these steps read, so it belongs before Init.
 */
using Quillo.Game;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Platform.Store;
using Quillo.Features.BattlePass;
using Quillo.Features.Rank;
using Quillo.Features.Shop;
using Offer = Quillo.Shared.Config.SCRSpecialOffers.Offer;
using OfferType = Quillo.Shared.Config.SCRSpecialOffers.OfferType;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Features.Offers;

/// <summary>
/// The menu carousel's offers: a page per published offer that has a menu picture. Pressing one does not buy: it
/// leads to where the offer is sold (the shop, scrolled to it, or the premium or battle-pass window). The carousel
/// listens only once the menu's first tutorial steps are done.
/// </summary>
public sealed class CrossmenuSpecialOffersManager : OfferPanelsManager
{
    private QuilloGame Game => QuilloGame.Of(this);

    public PageCarousel? _scroll;
    public OfferPanel? _carOfferPrototype;
    public OfferPanel? _halfCarOfferPrototype;
    public OfferPanel? _rankOfferPrototype;
    public OfferPanel? _premiumRewardOfferPrototype;
    public OfferPanel? _battlePassOfferPrototype;
    public OfferPanel? _noAddOfferPrototype;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(PageCarousel? scroll, OfferPanel? carOfferPrototype, OfferPanel? halfCarOfferPrototype,
        OfferPanel? rankOfferPrototype, OfferPanel? premiumRewardOfferPrototype, OfferPanel? battlePassOfferPrototype,
        OfferPanel? noAddOfferPrototype)
    {
        _scroll = scroll;
        _carOfferPrototype = carOfferPrototype;
        _halfCarOfferPrototype = halfCarOfferPrototype;
        _rankOfferPrototype = rankOfferPrototype;
        _premiumRewardOfferPrototype = premiumRewardOfferPrototype;
        _battlePassOfferPrototype = battlePassOfferPrototype;
        _noAddOfferPrototype = noAddOfferPrototype;
    }

    public override void Init()
    {
        // A call made too early does nothing and is not remembered: Init has to be called again
        // once the tutorial steps are done for the base set-up to run.
        if (!OfferSignals.MenuTutorialBehindOf(Game))
            return;
        base.Init();
    }

    protected override OfferPanel? CreatePanel(Offer offer)
    {
        // Null means no page. It is the result for an offer without a menu picture, for a type
        // missing from the switch below, such as Vip or SkillsUpgrade, and for a prototype that is
        // unset or already destroyed.
        if (offer.Representation is not { HasCrossmenuRepresentation: true })
            return null;
        var prototype = offer.Type switch
        {
            OfferType.Car => _carOfferPrototype,
            OfferType.HalfCar => _halfCarOfferPrototype,
            OfferType.Rank => _rankOfferPrototype,
            OfferType.Premium => _premiumRewardOfferPrototype,
            OfferType.BattlePass => _battlePassOfferPrototype,
            OfferType.NoAds => _noAddOfferPrototype,
            _ => null,
        };
        if (!IsAlive(prototype))
            return null;
        // Cloned without a parent, since Place hands the panel to the carousel afterwards.
        var panel = Instantiate(prototype);
        panel.Init(offer);
        return panel;
    }

    protected override void Place(OfferPanel panel, int index) => _scroll?.AddPage(panel.gameObject, index);

    protected override void Unplace(OfferPanel panel)
    {
        // Without a carousel no page holds the panel, so it is destroyed here directly.
        if (_scroll is not null)
            _scroll.RemovePage(panel.gameObject);
        else
            Destroy(panel.gameObject);
    }

    protected override void OnClickOffer(Offer offer)
    {
        switch (offer.Type)
        {
            // These four types share the shop: the menu is switched to it first, then a new entity
            // carries the sku to scroll to. A Rank offer, for example, ends up at its own sku
            // there.
            case OfferType.Car or OfferType.HalfCar or OfferType.Rank or OfferType.NoAds:
                var ui = ShopSignals.ContextsOf(Game).ui;
                Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.Shop, true, null);
                ui.CreateEntity().AddShopScrollToSku(offer.Sku);
                AnalyticsManager.LogEvent("pop_up_offer_click", new Dictionary<string, string>());
                break;
            case OfferType.Premium:
                // The search includes inactive objects because the window may be hidden when the
                // page is pressed. If none is found, the press has no effect.
                if (FindObjectOfType<GUIRankRewardPremiumWindowController>(includeInactive: true) is { } premium)
                    premium.Active = true;
                break;
            case OfferType.BattlePass:
                FindObjectOfType<GUIBattlePassBuyWindowController>(includeInactive: true)?.Init();
                break;
        }
    }
}
