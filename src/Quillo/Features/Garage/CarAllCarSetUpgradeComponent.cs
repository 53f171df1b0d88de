using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>A closed car is shown with all its car sets installed.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class CarAllCarSetUpgradeComponent : IComponent
{
}
