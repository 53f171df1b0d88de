/*
 * Builds a RocketsLimitSkill from the entry the base class picks for a level, and words the same
 * whole number as a stat line.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The RocketsLimit skill and its levels (rockets added to the capacity).</summary>
public sealed class SCRRocketsLimitSkill : SCRSkillWithLevels<SCRRocketsLimitSkill.RocketsLimitSkillUpgradeLevel>
{
    /// <summary>
    /// Order sets the level, starting at 1. While the list is empty, CreateGameplaySkill returns
    /// null and GetUpgradeLevel(1) returns the end marker.
    /// </summary>
    public List<RocketsLimitSkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.RocketsLimit;

    protected override List<RocketsLimitSkillUpgradeLevel> Levels => _upgradeLevels;

    protected override Skill Build(RocketsLimitSkillUpgradeLevel level) => new RocketsLimitSkill(level.LimitBonus);

    public sealed class RocketsLimitSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key = string.Empty;
        public int _icoId;
        public int _limitBonus;

        [JsonIgnore] public int LimitBonus => _limitBonus;

        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key, _icoId, "+" + Number(_limitBonus)) };
    }
}
