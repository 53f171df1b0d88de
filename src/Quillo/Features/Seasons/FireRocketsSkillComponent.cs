using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season-event skill: the car's rockets set their targets burning.</summary>
[Game]
public sealed class FireRocketsSkillComponent : IComponent
{
    public float DamagePerSecond;
    public float Duration;
}
