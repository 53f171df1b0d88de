/*
 * Builds a ShieldsLimitSkill from the entry the base class picks for a level, and words the same
 * whole number as a stat line.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The ShieldsLimit skill and its levels (shields added to the capacity).</summary>
public sealed class SCRShieldsLimitSkill : SCRSkillWithLevels<SCRShieldsLimitSkill.ShieldsLimitSkillUpgradeLevel>
{
    public List<ShieldsLimitSkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.ShieldsLimit;

    protected override List<ShieldsLimitSkillUpgradeLevel> Levels => _upgradeLevels;

    /// <summary>
    /// Each entry holds the full bonus for its level: entries of 1 and 2 give +2 at level 2, not
    /// +3.
    /// </summary>
    protected override Skill Build(ShieldsLimitSkillUpgradeLevel level) => new ShieldsLimitSkill(level.LimitBonus);

    public sealed class ShieldsLimitSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key = string.Empty;
        public int _icoId;
        public int _limitBonus;

        [JsonIgnore] public int LimitBonus => _limitBonus;

        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key, _icoId, "+" + Number(_limitBonus)) };
    }
}
