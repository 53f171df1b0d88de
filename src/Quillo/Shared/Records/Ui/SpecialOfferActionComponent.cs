using Quillo.Ecs;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Adds or removes one special offer.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class SpecialOfferActionComponent : IComponent
{
    public SCRSpecialOffers.Offer? Offer;
    public SpecialOfferActionComponent.OfferAction Action;

    /// <summary>Whether an offer is added or removed.</summary>
    public enum OfferAction
    {
        Add = 0,
        Remove = 1,
    }
}
