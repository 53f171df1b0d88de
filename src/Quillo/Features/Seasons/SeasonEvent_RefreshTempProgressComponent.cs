using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Request to store the player's state in season-event temporary progress.</summary>
[Game]
[Unique]
public sealed class SeasonEvent_RefreshTempProgressComponent : IComponent
{
    public bool replaceAfterSelectBooster;
}
