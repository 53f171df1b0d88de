namespace SeasonEvents.Skills.Enums;

/// <summary>Whether a skill is used actively or works passively.</summary>
public enum SkillUseType
{
    Active = 0,
    Passive = 1,
}
