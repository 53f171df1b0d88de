using Quillo.Game;
using Quillo.Engine;
using Quillo.Features.BattlePass;
using Quillo.Features.Shop;
using Vantrel.Purchasing;
using Offer = Quillo.Shared.Config.SCRSpecialOffers.Offer;
using OfferType = Quillo.Shared.Config.SCRSpecialOffers.OfferType;

namespace Quillo.Features.Offers;

/// <summary>
/// The shop's special-offer tab: a panel per published offer that has a shop picture, sold through the store when
/// pressed and withdrawn once bought. The tab shows only while it holds a panel.
/// </summary>
public sealed class ShopSpecialOffersManager : OfferPanelsManager
{
    private QuilloGame Game => QuilloGame.Of(this);

    public GUIShopSlideScroll? _tabs;
    public Transform? _parent;
    public OfferPanel? _carOfferPrototype;
    public OfferPanel? _halfCarOfferPrototype;
    public OfferPanel? _rankOfferPrototype;
    public OfferPanel? _premiumRewardsOfferPrototype;
    public OfferPanel? _noAdsOfferPrototype;
    public OfferPanel? _noAdsOnlyOfferPrototype;
    public OfferPanel? _battlePassOfferPrototype;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIShopSlideScroll? tabs, Transform? parent, OfferPanel? carOfferPrototype,
        OfferPanel? halfCarOfferPrototype, OfferPanel? rankOfferPrototype, OfferPanel? premiumRewardsOfferPrototype,
        OfferPanel? noAdsOfferPrototype, OfferPanel? noAdsOnlyOfferPrototype, OfferPanel? battlePassOfferPrototype)
    {
        _tabs = tabs;
        _parent = parent;
        _carOfferPrototype = carOfferPrototype;
        _halfCarOfferPrototype = halfCarOfferPrototype;
        _rankOfferPrototype = rankOfferPrototype;
        _premiumRewardsOfferPrototype = premiumRewardsOfferPrototype;
        _noAdsOfferPrototype = noAdsOfferPrototype;
        _noAdsOnlyOfferPrototype = noAdsOnlyOfferPrototype;
        _battlePassOfferPrototype = battlePassOfferPrototype;
    }

    private bool _tabHandler;

    public override void Init()
    {
        base.Init();
        if (!_tabHandler)
        {
            _tabHandler = true;
            OnOffersChange += ShowTab;
        }
        ShowTab();
    }

    private void ShowTab() => _tabs?.ChangeTabActiveState(GUIShopSlideScroll.ETypeSlidePattern.SpecialOffer, _panels.Count > 0);

    protected override OfferPanel? CreatePanel(Offer offer)
    {
        if (offer.Representation is not { HasShopRepresentation: true })
            return null;
        var prototype = offer.Type switch
        {
            OfferType.Car => _carOfferPrototype,
            OfferType.HalfCar => _halfCarOfferPrototype,
            OfferType.Rank => _rankOfferPrototype,
            OfferType.Premium => _premiumRewardsOfferPrototype,
            OfferType.BattlePass => _battlePassOfferPrototype,
            OfferType.NoAds => offer.Sku == InAppWrapper.NoAdsSku ? _noAdsOnlyOfferPrototype : _noAdsOfferPrototype,
            _ => null,
        };
        if (!IsAlive(prototype) || _parent is null)
            return null;
        var panel = Instantiate(prototype, _parent);
        panel.Init(offer);
        return panel;
    }

    protected override void Place(OfferPanel panel, int index)
    {
        // The templates are kept apart, hidden; the parent holds only the panels, in offer order.
        panel.transform.SetParent(_parent, false);
        panel.transform.SetSiblingIndex(index);
        panel.transform.localScale = System.Numerics.Vector3.One;
    }

    protected override void OnClickOffer(Offer offer)
    {
        if (offer.Type == OfferType.BattlePass)
        {
            FindObjectOfType<GUIBattlePassBuyWindowController>(includeInactive: true)?.Init();
            return;
        }
        if (offer.Type == OfferType.Premium)
        {
            OfferPurchase.Buy(Game, offer.Sku, _ => ShowPremiumTrack());
            return;
        }
        OfferPurchase.Buy(Game, offer.Sku);
    }

    // The premium rewards bought: the rank rewards open on their premium track, which plays its opening, as after the
    // premium is bought from the rank rewards themselves; the player sees what the purchase gave.
    private void ShowPremiumTrack()
    {
        if (Quillo.Features.Menu.CrossmenuController.Instance is not { } hub || !hub.HasWindow(Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.RankReward))
            return;
        if (hub.GetWindow(Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.RankReward) is Quillo.Features.Rank.GUIRankController rank)
            rank.PlayPremiumOpening();
        Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(ShopSignals.ContextsOf(Game).ui, Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.RankReward, false, null);
    }
}
