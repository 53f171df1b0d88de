using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>An enemy's place relative to the player's (the player's place minus its own).</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class PositionDeltaComponent : IComponent
{
    public int delta;
}
