using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Signal to fade the ground shadows in when a season race starts.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class TurnOnShadowOnGroundComponent : IComponent
{
}
