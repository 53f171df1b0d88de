using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>Velcro bomb ultimate levels, one <c>BombVelcro</c> record per level.</summary>
[Game]
public sealed class BombVelcroUltimateComponent : IComponent
{
    public List<BombVelcroComponent>? bombUltimate;
}
