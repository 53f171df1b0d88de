using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season-event skill: bonus percentage on kill rewards, summed over the skills taken.</summary>
[Game]
public sealed class KillRewardSkillComponent : IComponent
{
    public float BonusPercentage;
}
