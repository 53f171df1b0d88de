using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Teleport-drone ultimate: settings for each ultimate level.</summary>
[Game]
public sealed class DroneTeleportUltimateComponent : IComponent
{
    public List<DroneTeleportUltimateSettingsComponent>? Ultimates;
}
