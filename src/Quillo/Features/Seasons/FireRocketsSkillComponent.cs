using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season-event skill: the car's rockets set their targets burning.</summary>
[Game]
public sealed class FireRocketsSkillComponent : IComponent
{
    public float DamagePerSecond;
    public float Duration;
}
