using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Super nitro in action: time left, radius, forces, damage, slowing.</summary>
[Game]
public sealed class SuperNitroComponent : IComponent
{
    public float CurrentTime;
    public float Radius;
    public float ForceSpeed;
    public float ForcePower;
    public float DamagePerSec;
    public float SlowCoefficient;
    public float SeasonSlowCoefficient;
}
