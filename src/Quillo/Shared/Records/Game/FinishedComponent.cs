using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Vehicle has finished the race.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class FinishedComponent : IComponent
{
}
