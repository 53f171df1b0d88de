namespace Quillo.Ecs.Contexts.Garage;

/// <summary>An ultimate part was upgraded.</summary>
[Garage]
[Event(EventTarget.Any)]
public sealed class GUIPlayerUpdateUltimateComponent : IComponent
{
}
