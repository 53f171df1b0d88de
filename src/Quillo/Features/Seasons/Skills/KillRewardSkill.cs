using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Bonus on the kill reward, in percent.</summary>
public sealed record KillRewardSkill(float BonusPercent) : Skill(SkillType.KillReward, false);
