using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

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
