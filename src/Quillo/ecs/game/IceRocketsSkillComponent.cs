using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season-event skill: rocket hits slow the target by a percentage for a time.</summary>
[Game]
public sealed class IceRocketsSkillComponent : IComponent
{
    public float SlowdownPercentage;
    public float Duration;
}
