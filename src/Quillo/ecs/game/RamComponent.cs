using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Ramming stats: damage-taken factor, damage by contact side, damage bounds.</summary>
[Game]
public sealed class RamComponent : IComponent
{
    public float penetratesFromRam;
    public float forwardDmg;
    public float upwardDmg;
    public float backwardDmg;
    public float minRamDamage;
    public float maxRamDamage;
}
