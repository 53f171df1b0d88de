using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season-event skill: bonus percentage on kill rewards, summed over the skills taken.</summary>
[Game]
public sealed class KillRewardSkillComponent : IComponent
{
    public float BonusPercentage;
}
