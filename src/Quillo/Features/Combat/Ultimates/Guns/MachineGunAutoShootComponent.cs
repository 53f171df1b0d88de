using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>The machine gun fires on its own for the time left.</summary>
[Game]
public sealed class MachineGunAutoShootComponent : IComponent
{
    public float time;
}
