using Quillo.Shared.Config;

namespace Quillo.Features.Offers;

/// <summary>A special offer on the context pop-up of the menu.</summary>
public class ContextOffer : OfferPanel
{
    protected override string? TextureKey(SCRSpecialOfferRepresentation representation) =>
        representation.ContextRepresentation?.TextureGuid;

    protected override bool ShowsDiscount => true;

    protected override bool ShowsPrice => true;
}
