using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>The current car gains one level.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class UpgradeCarComponent : IComponent
{
}
