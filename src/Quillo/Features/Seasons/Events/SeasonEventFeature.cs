using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Features;
using Quillo.Game;

namespace Quillo.Features.Seasons.Events;

/// <summary>The season-event run around a stage race: its result kept and its record written.</summary>
public sealed class SeasonEventFeature : FeatureBase
{
    public SeasonEventFeature(Contexts contexts, QuilloGame game, EntitySaveLoader saveLoader) : base("SeasonEventFeature", saveLoader)
    {
        Add(new SeasonEvent_SaveResultsSystem(contexts, game));
        Add(new SeasonEvent_RefreshTempProgress(contexts, game));
    }
}
