using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Kill gauge from 0 to 1 and the time of its last update.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class KillCounterProgressComponent : IComponent
{
    public float progress;
    public DateTime currentTime;
}
