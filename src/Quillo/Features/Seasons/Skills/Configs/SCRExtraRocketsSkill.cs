/*
 * Supplies the level-based skill config with the extra rockets type, its levels and the step that
 * turns a level into a skill. Only the rocket count goes into the skill; the text key and icon
 * serve the display line.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The ExtraRockets skill and its levels (rockets given at once).</summary>
public sealed class SCRExtraRocketsSkill : SCRSkillWithLevels<SCRExtraRocketsSkill.ExtraRocketSkillUpgradeLevel>
{
    public List<ExtraRocketSkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.ExtraRockets;

    protected override List<ExtraRocketSkillUpgradeLevel> Levels => _upgradeLevels;

    protected override Skill Build(ExtraRocketSkillUpgradeLevel level) => new ExtraRocketsSkill(level.ExtraRockets);

    public sealed class ExtraRocketSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key = string.Empty;
        public int _icoId;
        public int _extraRockets;

        [JsonIgnore] public int ExtraRockets => _extraRockets;

        /// <summary>
        /// The plus sign marks the number as an addition, so 2 reads as +2.
        /// </summary>
        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key, _icoId, "+" + Number(_extraRockets)) };
    }
}
