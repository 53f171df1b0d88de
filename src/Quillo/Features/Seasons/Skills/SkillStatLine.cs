namespace SeasonEvents.Skills;

/// <summary>One stat line of a skill level as the skill screens show it: its text key, its icon and its value text.</summary>
public readonly record struct SkillStatLine(string Key, int IconId, string Value);
