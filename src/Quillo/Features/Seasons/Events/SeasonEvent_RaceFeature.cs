using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Features;
using Quillo.Features.Race;
using Quillo.Game;

namespace Quillo.Features.Seasons.Events;

/// <summary>The race rules and the rivals' driving of a season-event stage: every race's, under the stage's name.</summary>
public sealed class SeasonEvent_RaceFeature : RaceFeature
{
    public SeasonEvent_RaceFeature(Contexts contexts, QuilloGame game, SCRLevelConfig? levelConfig, EntitySaveLoader saveLoader)
        : base("SeasonEventRace", contexts, game, levelConfig, saveLoader)
    {
    }
}
