using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Shields given at once, past the capacity if need be.</summary>
public sealed record ExtraShieldsSkill(int ExtraShields) : Skill(SkillType.ExtraShields, false);
