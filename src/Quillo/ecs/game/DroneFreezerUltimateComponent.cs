using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Freezer-drone ultimate: settings for each ultimate level.</summary>
[Game]
public sealed class DroneFreezerUltimateComponent : IComponent
{
    public List<DroneFreezerUltimateSettingsComponent>? Ultimates;
}
