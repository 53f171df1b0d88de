/*
 * Keeps the current offers in single-instance UI data; the list starts empty rather than null.
 */
using Quillo.Config;
using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The special offers now valid.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class SpecialOffersComponent : IComponent
{
    public List<SCRSpecialOffers.Offer> Offers = new();
}
