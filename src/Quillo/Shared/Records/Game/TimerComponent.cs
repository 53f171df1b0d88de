using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Elapsed level time in seconds, advanced every frame.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class TimerComponent : IComponent, IValuable
{
    public float value { get; set; }
}
