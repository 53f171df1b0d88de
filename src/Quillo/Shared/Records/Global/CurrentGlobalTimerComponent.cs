using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Shared clock for countdowns, published about once a second.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class CurrentGlobalTimerComponent : IComponent
{
    public DateTime timeNow;
}
