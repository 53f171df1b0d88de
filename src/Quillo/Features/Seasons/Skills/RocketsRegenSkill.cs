using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Rockets per second without bonus, and the bonus in percent.</summary>
public sealed record RocketsRegenSkill(float BaseRegenSpeed, float RegenSpeedBonus) : Skill(SkillType.RocketsRegen, true);
