using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Frame signal: the car fires its ultimate; cleared every frame.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class UseUltimateComponent : IComponent
{
}
