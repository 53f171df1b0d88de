using Quillo.Shared.Config;

namespace Quillo.Features.Offers;

/// <summary>A special offer in the event shop; the discount badge stays hidden there.</summary>
public class EventShopOffer : OfferPanel
{
    protected override string? TextureKey(SCRSpecialOfferRepresentation representation) =>
        representation.EventShopRepresentation?.TextureGuid;

    protected override bool ShowsDiscount => false;

    protected override bool ShowsPrice => true;
}
