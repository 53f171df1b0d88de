using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Bonus on the nitro regeneration, in percent.</summary>
public sealed record NitroRegenSkill(float RegenSpeedBonus) : Skill(SkillType.NitroRegen, true);
