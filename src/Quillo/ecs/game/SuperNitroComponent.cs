using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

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
