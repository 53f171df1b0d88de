using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season-event skill: rocket hits slow the target by a percentage for a time.</summary>
[Game]
public sealed class IceRocketsSkillComponent : IComponent
{
    public float SlowdownPercentage;
    public float Duration;
}
