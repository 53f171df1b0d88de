using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Ecs.Game;

/// <summary>The car's ultimate ability and its level, counted from 0.</summary>
[Game]
public sealed class UltimateComponent : IComponent
{
    public ETypeUltimate ultimate;
    public int ultimateLevel;
}
