using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Time left on the revive offer after the player's car dies.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class ReviveTimeComponent : IComponent
{
    public float TimeLeft;
}
