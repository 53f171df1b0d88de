using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Vehicle eliminated from a season race.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class EliminatedComponent : IComponent
{
}
