/*
 * Creates the NitroRegenSkill for a level from the entry the base class picks, using one
 * percentage for both the record and its stat line.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The NitroRegen skill and its levels (bonus on the nitro regeneration, in percent).</summary>
public sealed class SCRNitroRegenSkill : SCRSkillWithLevels<SCRNitroRegenSkill.NitroRegenSkillUpgradeLevel>
{
    public List<NitroRegenSkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.NitroRegen;

    protected override List<NitroRegenSkillUpgradeLevel> Levels => _upgradeLevels;

    /// <summary>
    /// Only the bonus is passed, in percent and unscaled; unlike the rage, rocket and shield
    /// regeneration skills, this one carries no base speed.
    /// </summary>
    protected override Skill Build(NitroRegenSkillUpgradeLevel level) => new NitroRegenSkill(level.RegenSpeedBonus);

    public sealed class NitroRegenSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key = string.Empty;
        public int _icoId;
        public float _regenSpeedBonus;

        [JsonIgnore] public float RegenSpeedBonus => _regenSpeedBonus;

        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key, _icoId, "+" + Number(_regenSpeedBonus) + "%") };
    }
}
