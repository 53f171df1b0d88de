using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Cursing;

/// <summary>Curse ultimate: settings for each ultimate level.</summary>
[Game]
public sealed class CurseUltimateLevelsComponent : IComponent
{
    public List<CurseUltimateComponent> Ultimates = new();
}
