using Quillo.Shared.Config;
using Offer = Quillo.Shared.Config.SCRSpecialOffers.Offer;
using Quillo.Game;

namespace Quillo.Features.Offers;

/// <summary>The VIP offer on the context pop-up: it only leads to the VIP window, and once shown it is not offered again.</summary>
public class ContextVipOffer : ContextOffer
{
    private QuilloGame Game => QuilloGame.Of(this);

    protected override bool ShowsPrice => false;

    public override void Init(Offer offer)
    {
        base.Init(offer);
        Game.Progress.RefreshData.showVipOffer = false;
    }
}
