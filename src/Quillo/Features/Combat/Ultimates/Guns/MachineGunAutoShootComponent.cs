using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>The machine gun fires on its own for the time left.</summary>
[Game]
public sealed class MachineGunAutoShootComponent : IComponent
{
    public float time;
}
