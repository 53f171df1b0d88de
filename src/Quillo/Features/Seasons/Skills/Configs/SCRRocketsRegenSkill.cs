/*
 * Combines a base time common to all levels with the bonus of the entry the base class picks,
 * giving a RocketsRegenSkill.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The RocketsRegen skill and its levels (bonus on the regeneration, in percent).</summary>
public sealed class SCRRocketsRegenSkill : SCRSkillWithLevels<SCRRocketsRegenSkill.RocketsRegenSkillUpgradeLevel>
{
    /// <summary>Seconds for one unit without bonus.</summary>
    public float _baseRegenTime;

    public List<RocketsRegenSkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.RocketsRegen;

    protected override List<RocketsRegenSkillUpgradeLevel> Levels => _upgradeLevels;

    /// <summary>
    /// RegenSpeed turns seconds per rocket into rockets per second, so 5 becomes 0.2. Both
    /// arguments are floats, so a swap would compile; the base speed must come first.
    /// </summary>
    protected override Skill Build(RocketsRegenSkillUpgradeLevel level) => new RocketsRegenSkill(RegenSpeed(_baseRegenTime), level.RegenSpeedBonus);

    public sealed class RocketsRegenSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key = string.Empty;
        public int _icoId;
        public float _regenSpeedBonus;

        [JsonIgnore] public float RegenSpeedBonus => _regenSpeedBonus;

        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key, _icoId, "+" + Number(_regenSpeedBonus) + "%") };
    }
}
