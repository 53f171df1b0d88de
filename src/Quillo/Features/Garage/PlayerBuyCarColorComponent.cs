using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Garage;

/// <summary>A car colour has been bought; the paint screen refreshes.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class PlayerBuyCarColorComponent : IComponent
{
}
