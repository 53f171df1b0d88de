using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Rockets given at once, past the capacity if need be.</summary>
public sealed record ExtraRocketsSkill(int ExtraRockets) : Skill(SkillType.ExtraRockets, false);
