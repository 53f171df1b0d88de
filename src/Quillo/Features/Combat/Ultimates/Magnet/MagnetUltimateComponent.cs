using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Magnet;

/// <summary>Magnet ultimate levels, one <c>MagnetInformation</c> record per level.</summary>
[Game]
public sealed class MagnetUltimateComponent : IComponent
{
    public List<MagnetInformationComponent>? magnetInformations;
}
