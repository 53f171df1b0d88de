using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>The body kit chosen for the current car.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class GarageBodyKitChange : IComponent
{
    public int currentBodyKit;
}
