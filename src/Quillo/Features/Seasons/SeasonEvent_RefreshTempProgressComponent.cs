using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Request to store the player's state in season-event temporary progress.</summary>
[Game]
[Unique]
public sealed class SeasonEvent_RefreshTempProgressComponent : IComponent
{
    public bool replaceAfterSelectBooster;
}
