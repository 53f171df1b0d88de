using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Poison a rocket hit leaves: damage per second and seconds.</summary>
public sealed record PoisonRocketsSkill(int DamagePerSecond, float Duration) : Skill(SkillType.PoisonRockets, true);
