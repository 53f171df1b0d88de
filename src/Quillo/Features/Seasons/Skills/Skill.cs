using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>The base of the season-event skill records.</summary>
public abstract record Skill(SkillType Type, bool NeedToRegister);
