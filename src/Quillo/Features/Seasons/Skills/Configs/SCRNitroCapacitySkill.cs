/*
 * Maps a skill level to a NitroCapacitySkill through the table entry the base class selects; the
 * record and the stat text both come from that entry's single number.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The NitroCapacity skill and its levels (percent of the default nitro capacity added).</summary>
public sealed class SCRNitroCapacitySkill : SCRSkillWithLevels<SCRNitroCapacitySkill.NitroCapacitySkillUpgradeLevel>
{
    public List<NitroCapacitySkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.NitroCapacity;

    protected override List<NitroCapacitySkillUpgradeLevel> Levels => _upgradeLevels;

    /// <summary>
    /// The bonus is a percentage of the default capacity, not an amount of nitro, and goes on
    /// unscaled: 20 means a fifth more.
    /// </summary>
    protected override Skill Build(NitroCapacitySkillUpgradeLevel level) => new NitroCapacitySkill(level.CapacityBonus);

    public sealed class NitroCapacitySkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key = string.Empty;
        public int _icoId;
        public float _capacityBonus;

        [JsonIgnore] public float CapacityBonus => _capacityBonus;

        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key, _icoId, "+" + Number(_capacityBonus) + "%") };
    }
}
