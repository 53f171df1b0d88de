namespace SeasonEvents.Skills;

/// <summary>What a skill answers for a level past its last: no price, no weight, no stat lines.</summary>
public sealed class SkillMaxUpgradeLevel : SkillUpgradeLevel
{
    public override SkillUpgradePrice? UpgradePrice => null;
    public override int UsagePrice => 0;
    public override int DropChance => 0;
    public override SkillStatLine[] Values => Array.Empty<SkillStatLine>();
}
