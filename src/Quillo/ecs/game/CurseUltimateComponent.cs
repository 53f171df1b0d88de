using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Curse ultimate: settings of the caster's level, put on it when fired.</summary>
[Game]
public sealed class CurseUltimateComponent : IComponent
{
    public float DamagePerSecond;
    public float Duration;
    public string? FlightPattern;
}
