namespace SeasonEvents.Skills.Enums;

/// <summary>The display group of a skill: it picks the card art and the colour behind its price.</summary>
public enum SkillCategory
{
    Damage = 0,
    Speed = 1,
    Survival = 2,
    Universal = 3,
}
