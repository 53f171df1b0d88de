/*
 * Builds a VampirismSkill from the entry the base class picks for a level, and words the same
 * percentage as a stat line.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The Vampirism skill and its levels (percent of the damage dealt that heals).</summary>
public sealed class SCRVampirismSkill : SCRSkillWithLevels<SCRVampirismSkill.VampirismSkillUpgradeLevel>
{
    public List<VampirismSkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.Vampirism;

    protected override List<VampirismSkillUpgradeLevel> Levels => _upgradeLevels;

    /// <summary>
    /// The share of damage goes on in percent, so 5 is passed as 5 and not as 0.05; HealthRegen
    /// differs, as it divides by 100.
    /// </summary>
    protected override Skill Build(VampirismSkillUpgradeLevel level) => new VampirismSkill(level.RegenerationPercentage);

    public sealed class VampirismSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key = string.Empty;
        public int _icoId;
        public float _regenerationPercentage;

        [JsonIgnore] public float RegenerationPercentage => _regenerationPercentage;

        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key, _icoId, "+" + Number(_regenerationPercentage) + "%") };
    }
}
