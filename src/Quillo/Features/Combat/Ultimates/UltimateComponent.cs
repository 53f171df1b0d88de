using Quillo.Shared.Records.Markers;
using Quillo.Features.Combat.Ultimates;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>The car's ultimate ability and its level, counted from 0.</summary>
[Game]
public sealed class UltimateComponent : IComponent
{
    public ETypeUltimate ultimate;
    public int ultimateLevel;
}
