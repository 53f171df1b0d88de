/*
 * Builds a PoisonRocketsSkill from the entry the base class picks for a level, and describes the
 * entry as two stat lines, one for the damage rate and one for the duration.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The PoisonRockets skill and its levels (poison per second and its seconds).</summary>
public sealed class SCRPoisonRocketsSkill : SCRSkillWithLevels<SCRPoisonRocketsSkill.PoisonRocketsSkillUpgradeLevel>
{
    public List<PoisonRocketsSkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.PoisonRockets;

    protected override List<PoisonRocketsSkillUpgradeLevel> Levels => _upgradeLevels;

    protected override Skill Build(PoisonRocketsSkillUpgradeLevel level) => new PoisonRocketsSkill(level.DamagePerSecond, level.Duration);

    public sealed class PoisonRocketsSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key1 = string.Empty;
        public int _iconId1;
        /// <summary>
        /// A whole number, as the record takes an int; fractional damage per second cannot be set
        /// here.
        /// </summary>
        public int _damagePerSecond;
        public string _key2 = string.Empty;
        public int _iconId2;
        public float _duration;

        [JsonIgnore] public int DamagePerSecond => _damagePerSecond;
        [JsonIgnore] public float Duration => _duration;

        /// <summary>
        /// The first line is a rate, so a slash stands before the seconds word; the second is a
        /// plain length of time.
        /// </summary>
        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key1, _iconId1, Number(_damagePerSecond) + "/" + SecondsWord), new SkillStatLine(_key2, _iconId2, Number(_duration) + SecondsWord) };
    }
}
