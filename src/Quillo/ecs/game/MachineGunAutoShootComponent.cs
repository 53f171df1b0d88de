using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The machine gun fires on its own for the time left.</summary>
[Game]
public sealed class MachineGunAutoShootComponent : IComponent
{
    public float time;
}
