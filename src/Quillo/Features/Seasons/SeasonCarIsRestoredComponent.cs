using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season car being restored after death or revive.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class SeasonCarIsRestoredComponent : IComponent
{
    public float currentTime;
    public float needTime;
    public float coefSlowMo;
}
