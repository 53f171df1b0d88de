/*
 * Turns the table entry for a skill level into a HealthRegenSkill: the base class picks the entry,
 * Build converts it, and Values describes the same number as text.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The HealthRegen skill and its levels (percent of maximum health per second).</summary>
public sealed class SCRHealthRegenSkill : SCRSkillWithLevels<SCRHealthRegenSkill.HealthRegenSkillUpgradeLevel>
{
    public List<HealthRegenSkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.HealthRegen;

    protected override List<HealthRegenSkillUpgradeLevel> Levels => _upgradeLevels;

    /// <summary>
    /// The table holds percent but the record wants a fraction of maximum health, so 2.5 becomes
    /// 0.025; Values keeps the unscaled percent.
    /// </summary>
    protected override Skill Build(HealthRegenSkillUpgradeLevel level) => new HealthRegenSkill(level.RegenSpeed / 100f);

    public sealed class HealthRegenSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key = string.Empty;
        public int _icoId;
        public float _regenSpeed;

        [JsonIgnore] public float RegenSpeed => _regenSpeed;

        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key, _icoId, "+" + Number(_regenSpeed) + "%/" + SecondsWord) };
    }
}
