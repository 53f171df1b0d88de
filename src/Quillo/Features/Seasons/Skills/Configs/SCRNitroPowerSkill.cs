/*
 * Creates the NitroPowerSkill for a level from the entry the base class picks, and words the same
 * entry as a stat line.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The NitroPower skill and its levels (bonus on nitro power, in percent).</summary>
public sealed class SCRNitroPowerSkill : SCRSkillWithLevels<SCRNitroPowerSkill.NitroPowerSkillUpgradeLevel>
{
    /// <summary>
    /// Entry 0 belongs to level 1. With three entries, level 5 still builds from entry 2, while
    /// GetUpgradeLevel(5) returns the end marker.
    /// </summary>
    public List<NitroPowerSkillUpgradeLevel> _upgrades = new();

    public override SkillType Type => SkillType.NitroPower;

    protected override List<NitroPowerSkillUpgradeLevel> Levels => _upgrades;

    protected override Skill Build(NitroPowerSkillUpgradeLevel level) => new NitroPowerSkill(level.ExtraPower);

    public sealed class NitroPowerSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key = string.Empty;
        public int _icoId;
        public float _extraPower;

        [JsonIgnore] public float ExtraPower => _extraPower;

        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key, _icoId, "+" + Number(_extraPower) + "%") };
    }
}
