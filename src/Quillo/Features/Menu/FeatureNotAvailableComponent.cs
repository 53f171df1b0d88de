using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Menu;

/// <summary>A feature that needs the internet was used without a connection.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class FeatureNotAvailableComponent : IComponent
{
}
