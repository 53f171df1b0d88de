using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Fire a rocket hit leaves: damage per second and seconds.</summary>
public sealed record FireRocketsSkill(int DamagePerSecond, float Duration) : Skill(SkillType.FireRockets, true);
