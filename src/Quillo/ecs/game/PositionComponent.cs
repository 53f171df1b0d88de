using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The car's place in the race.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class PositionComponent : IComponent
{
    public int position;
}
