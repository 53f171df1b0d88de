using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>Inferno-gun ultimate levels, one <c>InfernoGunAutoShoot</c> and one <c>InfernoGun</c> record per level.</summary>
[Game]
public sealed class InfernoGunAutoShootUltimateComponent : IComponent
{
    public List<InfernoGunAutoShootComponent>? ultimate;
    public List<InfernoGunComponent>? infernoGun;
}
