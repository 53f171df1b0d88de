using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Features;

namespace Quillo.Features.Seasons.Events;

/// <summary>The season-event run around a stage race: its result kept and its record written.</summary>
public sealed class SeasonEventFeature : FeatureBase
{
    public SeasonEventFeature(Contexts contexts, EntitySaveLoader saveLoader) : base("SeasonEventFeature", saveLoader)
    {
        Add(new SeasonEvent_SaveResultsSystem(contexts));
        Add(new SeasonEvent_RefreshTempProgress(contexts));
    }
}
