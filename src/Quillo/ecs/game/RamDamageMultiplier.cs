using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Temporary ram damage multiplier and extra damage, with its time left.</summary>
[Game]
public sealed class RamDamageMultiplier : IComponent
{
    public float time;
    public float coof;
    public float staticDamage;
}
