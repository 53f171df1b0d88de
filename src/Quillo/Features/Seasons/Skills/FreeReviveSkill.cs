using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>Revives the car may take for free.</summary>
public sealed record FreeReviveSkill(int Count) : Skill(SkillType.FreeRevive, true);
