/*
 * Supplies the level-based skill config with the automatic shield's type, its list of levels and
 * the step that turns a level into an AutoShieldSkill. The level class holds the stored numbers
 * and also formats them for display.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The AutoShield skill and its levels (seconds a shield lasts and seconds between shields).</summary>
public sealed class SCRAutoShieldSkill : SCRSkillWithLevels<SCRAutoShieldSkill.AutoShieldSkillUpgradeLevel>
{
    public List<AutoShieldSkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.AutoShield;

    protected override List<AutoShieldSkillUpgradeLevel> Levels => _upgradeLevels;

    protected override Skill Build(AutoShieldSkillUpgradeLevel level) => new AutoShieldSkill(level.Duration, level.ReloadTime);

    public sealed class AutoShieldSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key1 = string.Empty;
        public int _iconId1;
        public float _duration;
        public string _key2 = string.Empty;
        public int _iconId2;
        public float _reloadTime;

        [JsonIgnore] public float Duration => _duration;
        [JsonIgnore] public float ReloadTime => _reloadTime;

        /// <summary>
        /// Builds a new array on each read, duration first and reload time second, each with its
        /// own text key and icon and the seconds word after the number.
        /// </summary>
        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key1, _iconId1, Number(_duration) + SecondsWord), new SkillStatLine(_key2, _iconId2, Number(_reloadTime) + SecondsWord) };
    }
}
