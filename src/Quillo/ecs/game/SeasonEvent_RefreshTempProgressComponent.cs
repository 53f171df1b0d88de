using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Request to store the player's state in season-event temporary progress.</summary>
[Game]
[Unique]
public sealed class SeasonEvent_RefreshTempProgressComponent : IComponent
{
    public bool replaceAfterSelectBooster;
}
