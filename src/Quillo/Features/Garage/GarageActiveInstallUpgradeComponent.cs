using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>The upgrade button is being held.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class GarageActiveInstallUpgradeComponent : IComponent
{
}
