using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Seconds added to the shield duration.</summary>
public sealed record ShieldDurationSKill(float ExtraTime) : Skill(SkillType.ShieldDuration, true);
