using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season-event skill: the car's rockets poison what they hit.</summary>
[Game]
public sealed class PoisonRocketsSkillComponent : IComponent
{
    public float DamagePerSecond;
    public float Duration;
}
