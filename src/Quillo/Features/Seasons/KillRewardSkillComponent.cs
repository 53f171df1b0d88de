using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season-event skill: bonus percentage on kill rewards, summed over the skills taken.</summary>
[Game]
public sealed class KillRewardSkillComponent : IComponent
{
    public float BonusPercentage;
}
