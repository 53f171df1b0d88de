using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Garage;

/// <summary>The body kit chosen for the current car.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class GarageBodyKitChange : IComponent
{
    public int currentBodyKit;
}
