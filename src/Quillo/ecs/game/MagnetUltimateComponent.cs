using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Magnet ultimate levels, one <c>MagnetInformation</c> record per level.</summary>
[Game]
public sealed class MagnetUltimateComponent : IComponent
{
    public List<MagnetInformationComponent>? magnetInformations;
}
