using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Frost a direct rocket hit leaves: slow-down in percent and seconds.</summary>
public sealed record IceRocketsSkill(float SlowdownPercentage, float Duration) : Skill(SkillType.IceRockets, true);
