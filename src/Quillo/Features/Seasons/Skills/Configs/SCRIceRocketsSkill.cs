/*
 * Builds an IceRocketsSkill from the entry the base class picks for a level, and describes that
 * entry as two stat lines, one for each number.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The IceRockets skill and its levels (slow-down in percent and its seconds).</summary>
public sealed class SCRIceRocketsSkill : SCRSkillWithLevels<SCRIceRocketsSkill.IceRocketsSkillUpgradeLevel>
{
    public List<IceRocketsSkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.IceRockets;

    protected override List<IceRocketsSkillUpgradeLevel> Levels => _upgradeLevels;

    /// <summary>
    /// Both arguments are floats, so swapping them would still compile; the slow-down must come
    /// first. It stays in percent: 30 is passed as 30, not 0.3.
    /// </summary>
    protected override Skill Build(IceRocketsSkillUpgradeLevel level) => new IceRocketsSkill(level.SlowdownPercentage, level.Duration);

    public sealed class IceRocketsSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key1 = string.Empty;
        public int _iconId1;
        public float _slowdownPercentage;
        public string _key2 = string.Empty;
        public int _iconId2;
        public float _duration;

        [JsonIgnore] public float SlowdownPercentage => _slowdownPercentage;
        [JsonIgnore] public float Duration => _duration;

        /// <summary>
        /// Each line has its own key and icon, and the slow-down precedes the duration.
        /// </summary>
        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key1, _iconId1, Number(_slowdownPercentage) + "%"), new SkillStatLine(_key2, _iconId2, Number(_duration) + SecondsWord) };
    }
}
