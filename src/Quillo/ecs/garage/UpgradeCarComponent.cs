using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Garage;

/// <summary>The current car gains one level.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class UpgradeCarComponent : IComponent
{
}
