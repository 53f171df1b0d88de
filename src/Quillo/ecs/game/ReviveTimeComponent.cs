using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Time left on the revive offer after the player's car dies.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class ReviveTimeComponent : IComponent
{
    public float TimeLeft;
}
