using Quillo.Shared.Config;
using Offer = Quillo.Shared.Config.SCRSpecialOffers.Offer;

namespace Quillo.Features.Offers;

/// <summary>The VIP offer on the context pop-up: it only leads to the VIP window, and once shown it is not offered again.</summary>
public class ContextVipOffer : ContextOffer
{
    protected override bool ShowsPrice => false;

    public override void Init(Offer offer)
    {
        base.Init(offer);
        ProgressCokies.RefreshData.showVipOffer = false;
    }
}
