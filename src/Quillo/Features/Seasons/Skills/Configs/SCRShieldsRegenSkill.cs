/*
 * Joins the base time shared by all levels with the bonus of the entry the base class picks,
 * giving a ShieldsRegenSkill.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The ShieldsRegen skill and its levels (bonus on the regeneration, in percent).</summary>
public sealed class SCRShieldsRegenSkill : SCRSkillWithLevels<SCRShieldsRegenSkill.ShieldsRegenSkillUpgradeLevel>
{
    /// <summary>Seconds for one unit without bonus.</summary>
    public float _baseRegenTime;

    public List<ShieldsRegenSkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.ShieldsRegen;

    protected override List<ShieldsRegenSkillUpgradeLevel> Levels => _upgradeLevels;

    /// <summary>
    /// The base time becomes shields per second, so 10 seconds gives 0.1. The bonus is passed
    /// beside it in percent, not multiplied in, and the stat line mentions only the bonus.
    /// </summary>
    protected override Skill Build(ShieldsRegenSkillUpgradeLevel level) => new ShieldsRegenSkill(RegenSpeed(_baseRegenTime), level.RegenSpeedBonus);

    public sealed class ShieldsRegenSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key = string.Empty;
        public int _icoId;
        public float _regenSpeedBonus;

        [JsonIgnore] public float RegenSpeedBonus => _regenSpeedBonus;

        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key, _icoId, "+" + Number(_regenSpeedBonus) + "%") };
    }
}
