using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>Machine-gun ultimate levels, one <c>MachineGunAutoShoot</c> and one <c>MachineGun</c> record per level.</summary>
[Game]
public sealed class MachineGunAutoShootUltimateComponent : IComponent
{
    public List<MachineGunAutoShootComponent>? ultimate;
    public List<MachineGunComponent>? machineGun;
}
