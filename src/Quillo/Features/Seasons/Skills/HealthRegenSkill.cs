using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Fraction of the car's maximum health restored per second.</summary>
public sealed record HealthRegenSkill(float RegenSpeed) : Skill(SkillType.HealthRegen, true);
