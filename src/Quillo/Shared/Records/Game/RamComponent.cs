using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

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
