using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>How long the upgrade button has been held, in seconds.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class GarageTimeUpgradeComponent : IComponent
{
    public float time;
}
