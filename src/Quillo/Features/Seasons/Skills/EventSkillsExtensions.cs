namespace SeasonEvents.Skills;

/// <summary>How callers hand a skill to a car.</summary>
public static class EventSkillsExtensions
{
    public static void ApplyTo(this Skill? skill, GameEntity target) => SkillsHelper.AddSkill(target, skill);
}
