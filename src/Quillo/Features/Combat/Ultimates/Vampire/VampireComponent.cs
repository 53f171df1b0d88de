using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Vampire;

/// <summary>Active vampire ultimate: damage, radius, share of damage regained, elapsed and total time.</summary>
[Game]
public sealed class VampireComponent : IComponent
{
    public float damage;
    public float radius;
    public float persentRestore;
    public float currectTime;
    public float needTime;
}
