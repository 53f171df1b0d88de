using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>A feature that needs the internet was used without a connection.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class FeatureNotAvailableComponent : IComponent
{
}
