using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.WrathOfRa;

/// <summary>Active wrath-of-Ra ultimate: damage, radius, elapsed and total time.</summary>
[Game]
public sealed class WrathOfRaComponent : IComponent
{
    public float damage;
    public float radius;
    public float currectTime;
    public float needTime;
}
