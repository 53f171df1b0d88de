using Quillo.Shared.Config;

namespace Quillo.Features.Offers;

/// <summary>A special offer in the shop's offer tab; the discount badge stays hidden there.</summary>
public class ShopOffer : OfferPanel
{
    protected override string? TextureKey(SCRSpecialOfferRepresentation representation) =>
        representation.ShopRepresentation?.TextureGuid;

    protected override bool ShowsDiscount => false;

    protected override bool ShowsPrice => true;
}
