using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Harpoons;

/// <summary>Harpoon ultimate settings at the car's current ultimate level.</summary>
[Game]
public sealed class HarpoonUltimateComponent : IComponent
{
    public float DamagePerSecond;
    public float Duration;
    public float Radius;
    public string? FlightPattern;
}
