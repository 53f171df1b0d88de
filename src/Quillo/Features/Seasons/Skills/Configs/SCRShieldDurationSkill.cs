/*
 * Builds a ShieldDurationSKill from the entry the base class picks for a level, and words the same
 * number of seconds as a stat line.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The ShieldDuration skill and its levels (seconds added to the shield).</summary>
public sealed class SCRShieldDurationSkill : SCRSkillWithLevels<SCRShieldDurationSkill.ShieldDurationSkillUpgradeLevel>
{
    public List<ShieldDurationSkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.ShieldDuration;

    protected override List<ShieldDurationSkillUpgradeLevel> Levels => _upgradeLevels;

    /// <summary>
    /// The extra time is an absolute number of seconds, not a percentage: 1.5 adds one and a half
    /// seconds whatever the shield's normal duration.
    /// </summary>
    protected override Skill Build(ShieldDurationSkillUpgradeLevel level) => new ShieldDurationSKill(level.ExtraTime);

    public sealed class ShieldDurationSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key = string.Empty;
        public int _icoId;
        public float _extraTime;

        [JsonIgnore] public float ExtraTime => _extraTime;

        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key, _icoId, "+" + Number(_extraTime) + SecondsWord) };
    }
}
