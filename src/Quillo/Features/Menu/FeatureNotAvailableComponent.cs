using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Menu;

/// <summary>A feature that needs the internet was used without a connection.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class FeatureNotAvailableComponent : IComponent
{
}
