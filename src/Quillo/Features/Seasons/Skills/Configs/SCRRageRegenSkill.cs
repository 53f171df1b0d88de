/*
 * Combines one base time shared by the whole skill with the bonus of the level's entry, which the
 * base class picks, into a RageRegenSkill.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The RageRegen skill and its levels (bonus on the regeneration, in percent).</summary>
public sealed class SCRRageRegenSkill : SCRSkillWithLevels<SCRRageRegenSkill.RageRegenSkillUpgradeLevel>
{
    /// <summary>Seconds for one unit without bonus.</summary>
    public float _baseRegenTime;

    public List<RageRegenSkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.RageRegen;

    protected override List<RageRegenSkillUpgradeLevel> Levels => _upgradeLevels;

    /// <summary>
    /// The base time is inverted into a speed: 4 seconds gives 0.25 per second, and 0 gives the
    /// huge cap instead of infinity. The bonus stays a separate percentage.
    /// </summary>
    protected override Skill Build(RageRegenSkillUpgradeLevel level) => new RageRegenSkill(RegenSpeed(_baseRegenTime), level.RegenSpeedBonus);

    public sealed class RageRegenSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key = string.Empty;
        public int _icoId;
        public float _regenSpeedBonus;

        [JsonIgnore] public float RegenSpeedBonus => _regenSpeedBonus;

        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key, _icoId, "+" + Number(_regenSpeedBonus) + "%") };
    }
}
