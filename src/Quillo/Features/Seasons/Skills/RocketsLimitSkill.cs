using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Rockets added to the car's rocket capacity.</summary>
public sealed record RocketsLimitSkill(int LimitBonus) : Skill(SkillType.RocketsLimit, true);
