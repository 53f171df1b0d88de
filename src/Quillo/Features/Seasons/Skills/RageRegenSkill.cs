using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Part of the rage bar per second without bonus, and the bonus in percent.</summary>
public sealed record RageRegenSkill(float BaseRegenSpeed, float RegenSpeedBonus) : Skill(SkillType.RageRegen, true);
