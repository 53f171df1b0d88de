using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Harpoon ultimate settings at the car's current ultimate level.</summary>
[Game]
public sealed class HarpoonUltimateComponent : IComponent
{
    public float DamagePerSecond;
    public float Duration;
    public float Radius;
    public string? FlightPattern;
}
