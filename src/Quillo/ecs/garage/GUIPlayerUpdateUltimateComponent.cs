using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Garage;

/// <summary>An ultimate part was upgraded.</summary>
[Garage]
[Event(EventTarget.Any)]
public sealed class GUIPlayerUpdateUltimateComponent : IComponent
{
}
