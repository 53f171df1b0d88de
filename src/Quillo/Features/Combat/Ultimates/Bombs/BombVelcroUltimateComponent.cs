using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>Velcro bomb ultimate levels, one <c>BombVelcro</c> record per level.</summary>
[Game]
public sealed class BombVelcroUltimateComponent : IComponent
{
    public List<BombVelcroComponent>? bombUltimate;
}
