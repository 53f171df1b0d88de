using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Temporary ram damage multiplier and extra damage, with its time left.</summary>
[Game]
public sealed class RamDamageMultiplier : IComponent
{
    public float time;
    public float coof;
    public float staticDamage;
}
