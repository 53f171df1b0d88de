using Quillo.Shared.Config;

namespace Quillo.Features.Offers;

/// <summary>A special offer on the menu carousel: no price, since pressing it leads to where it is sold.</summary>
public class CrossmenuOffer : OfferPanel
{
    protected override string? TextureKey(SCRSpecialOfferRepresentation representation) =>
        representation.CrossmenuRepresentation?.TextureGuid;

    protected override bool ShowsDiscount => true;

    protected override bool ShowsPrice => false;
}
