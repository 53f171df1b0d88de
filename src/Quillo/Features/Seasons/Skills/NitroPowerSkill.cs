using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Bonus on nitro power, in percent.</summary>
public sealed record NitroPowerSkill(float ExtraPower) : Skill(SkillType.NitroPower, true);
