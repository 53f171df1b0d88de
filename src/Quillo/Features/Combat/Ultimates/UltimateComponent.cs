using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>The car's ultimate ability and its level, counted from 0.</summary>
[Game]
public sealed class UltimateComponent : IComponent
{
    public ETypeUltimate ultimate;
    public int ultimateLevel;
}
