/*
 * Maps a skill level to a KillRewardSkill by way of the entry the base class selects, with the
 * same entry supplying the stat text.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The KillReward skill and its levels (bonus on the kill reward, in percent).</summary>
public sealed class SCRKillRewardSkill : SCRSkillWithLevels<SCRKillRewardSkill.KillRewardSkillUpgradeLevel>
{
    public List<KillRewardSkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.KillReward;

    protected override List<KillRewardSkillUpgradeLevel> Levels => _upgradeLevels;

    /// <summary>
    /// The bonus is passed on in percent, so 15 arrives as 15; code that multiplies by it has to
    /// divide by 100 first.
    /// </summary>
    protected override Skill Build(KillRewardSkillUpgradeLevel level) => new KillRewardSkill(level.BonusPercentage);

    public sealed class KillRewardSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key = string.Empty;
        public int _icoId;
        public float _bonusPercentage;

        [JsonIgnore] public float BonusPercentage => _bonusPercentage;

        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key, _icoId, "+" + Number(_bonusPercentage) + "%") };
    }
}
