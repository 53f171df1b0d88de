using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Shields added to the car's shield capacity.</summary>
public sealed record ShieldsLimitSkill(int LimitBonus) : Skill(SkillType.ShieldsLimit, true);
