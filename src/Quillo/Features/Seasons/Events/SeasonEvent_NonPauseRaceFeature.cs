using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Features.Driving;
using Quillo.Features.Race;
using Quillo.Game;

namespace Quillo.Features.Seasons.Events;

/// <summary>
/// The race systems of a season-event stage that keep running while the stage is paused: every race's track set-up,
/// positions, laps, finish order and finish window, as the stage's own list.
/// </summary>
public sealed class SeasonEvent_NonPauseRaceFeature : RaceNonePauseFeature
{
    public SeasonEvent_NonPauseRaceFeature(Contexts contexts, QuilloGame game, SCRLevelConfig? levelConfig, EntitySaveLoader saveLoader,
        WaypointCircuit? circuit) : base("Race None Pause", contexts, game, levelConfig, saveLoader, circuit)
    {
    }
}
