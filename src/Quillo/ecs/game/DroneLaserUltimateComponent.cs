using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Laser-drone ultimate: settings for each ultimate level.</summary>
[Game]
public sealed class DroneLaserUltimateComponent : IComponent
{
    public List<DroneLaserUltimateSettingsComponent>? Ultimates;
}
