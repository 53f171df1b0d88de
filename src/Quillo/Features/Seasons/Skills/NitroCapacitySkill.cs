using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Percent of the nitro's default capacity added to its maximum.</summary>
public sealed record NitroCapacitySkill(float CapacityBonus) : Skill(SkillType.NitroCapacity, true);
