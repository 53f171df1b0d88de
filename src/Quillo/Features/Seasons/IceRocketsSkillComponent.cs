using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season-event skill: rocket hits slow the target by a percentage for a time.</summary>
[Game]
public sealed class IceRocketsSkillComponent : IComponent
{
    public float SlowdownPercentage;
    public float Duration;
}
