using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Shields per second without bonus, and the bonus in percent.</summary>
public sealed record ShieldsRegenSkill(float BaseRegenSpeed, float RegenSpeedBonus) : Skill(SkillType.ShieldsRegen, true);
