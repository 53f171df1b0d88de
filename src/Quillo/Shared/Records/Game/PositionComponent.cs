using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The car's place in the race.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class PositionComponent : IComponent
{
    public int position;
}
