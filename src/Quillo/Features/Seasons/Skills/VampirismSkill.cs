using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Percent of the damage the car deals that heals it.</summary>
public sealed record VampirismSkill(float RegenerationPercentage) : Skill(SkillType.Vampirism, false);
