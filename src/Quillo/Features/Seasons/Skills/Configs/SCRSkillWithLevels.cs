namespace SeasonEvents.Skills.Configs;

/// <summary>A skill whose levels are entries of one kind; the concrete skill names its table and builds its record from an entry.</summary>
public abstract class SCRSkillWithLevels<TLevel> : SCRSkill where TLevel : SkillUpgradeLevel
{
    protected abstract List<TLevel> Levels { get; }

    public override int UpgradeLevelsCount => Levels.Count;

    public override SkillUpgradeLevel GetUpgradeLevel(int level)
    {
        var i = level - 1;
        if (i < 0)
            throw new ArgumentOutOfRangeException(nameof(level), IncorrectLevel);
        return i < Levels.Count ? Levels[i] : new SkillMaxUpgradeLevel();
    }

    public override Skill? CreateGameplaySkill(int level)
    {
        var i = level - 1;
        if (i < 0 || Levels.Count == 0)
            return null;
        return Build(Levels[Math.Min(i, Levels.Count - 1)]);
    }

    protected abstract Skill Build(TLevel level);
}
