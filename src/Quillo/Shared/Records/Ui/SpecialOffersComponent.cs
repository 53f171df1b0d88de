/*
 * Keeps one shared offer list that starts empty, so a fresh component never exposes null.
 */
using Quillo.Ecs;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>The special offers now valid.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class SpecialOffersComponent : IComponent
{
    public List<SCRSpecialOffers.Offer> Offers = new();
}
