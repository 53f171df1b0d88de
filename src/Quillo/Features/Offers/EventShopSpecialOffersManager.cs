using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Features.Shop;
using Offer = Quillo.Shared.Config.SCRSpecialOffers.Offer;
using OfferType = Quillo.Shared.Config.SCRSpecialOffers.OfferType;
using Quillo.Game;

namespace Quillo.Features.Offers;

/// <summary>
/// The event shop's offer tab: skills-upgrade offers only, each bought as many times as it allows; every purchase is
/// counted in the stored progress and the offer withdrawn when the count is reached.
/// </summary>
public sealed class EventShopSpecialOffersManager : OfferPanelsManager
{
    private QuilloGame Game => QuilloGame.Of(this);

    public GUIShopSlideScroll? _tabs;
    public Transform? _parent;
    public OfferPanel? _skillsUpgradeOfferPrototype;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? parent, OfferPanel? skillsUpgradeOfferPrototype)
    {
        _parent = parent;
        _skillsUpgradeOfferPrototype = skillsUpgradeOfferPrototype;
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
        if (offer.Type != OfferType.SkillsUpgrade || offer.Representation is not { HasEventShopRepresentation: true }
            || _skillsUpgradeOfferPrototype is null || _parent is null)
            return null;
        var panel = Instantiate(_skillsUpgradeOfferPrototype, _parent);
        panel.Init(offer);
        return panel;
    }

    protected override void Place(OfferPanel panel, int index)
    {
        panel.transform.SetParent(_parent, false);
        panel.transform.SetSiblingIndex(index);
        panel.transform.localScale = System.Numerics.Vector3.One;
    }

    protected override void OnClickOffer(Offer offer) =>
        Vantrel.Purchasing.InAppWrapper.Of(Game).Purchase(offer.Sku, OnComplete, OfferPurchase.Failed);

    /// <summary>Counts the purchase (a duplicate too) and withdraws the offer once it was bought as often as it may be.</summary>
    public void OnComplete(string sku, decimal price, string currency, string transaction, string order, DateTime time, bool duplicate)
    {
        OfferPurchase.Complete(Game, sku, price, currency, transaction, order, time, duplicate, withdraw: false);
        if (SCRSpecialOffers.Of(Game)?.GetOffer(sku) is not { } offer)
            return;
        if (offer is SCRSpecialOffers.SkillsUpgradeOffer skills)
        {
            var count = Game.Progress.ShopData.AddImpressionsLimitedOffer(sku);
            Game.Progress.Save();
            if (count < skills.NumberOfImpressions)
                return;
        }
        OfferSignals.Remove(Game, offer);
    }
}
