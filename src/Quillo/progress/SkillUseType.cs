namespace Quillo.Progress;

/// <summary>Whether a season-event skill is used actively or works passively; stored by member name.</summary>
public enum SkillUseType
{
    Active = 0,
    Passive = 1,
}
