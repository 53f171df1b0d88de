using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Seconds an automatic shield lasts, and seconds between them.</summary>
public sealed record AutoShieldSkill(float Duration, float ReloadTime) : Skill(SkillType.AutoShield, true);
