using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Cursing;

/// <summary>Curse ultimate: settings of the caster's level, put on it when fired.</summary>
[Game]
public sealed class CurseUltimateComponent : IComponent
{
    public float DamagePerSecond;
    public float Duration;
    public string? FlightPattern;
}
