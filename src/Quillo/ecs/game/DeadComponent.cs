using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Car is destroyed (health gone, fell off or eliminated).</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class DeadComponent : IComponent
{
}
