/*
 * Supplies the level-based skill config with the extra shields type, its levels and the step that
 * turns a level into a skill, which receives the shield count alone.
 */
using System.Text.Json.Serialization;
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The ExtraShields skill and its levels (shields given at once).</summary>
public sealed class SCRExtraShieldsSkill : SCRSkillWithLevels<SCRExtraShieldsSkill.ExtraShieldsSkillUpgradeLevel>
{
    public List<ExtraShieldsSkillUpgradeLevel> _upgradeLevels = new();

    public override SkillType Type => SkillType.ExtraShields;

    protected override List<ExtraShieldsSkillUpgradeLevel> Levels => _upgradeLevels;

    protected override Skill Build(ExtraShieldsSkillUpgradeLevel level) => new ExtraShieldsSkill(level.ExtraShields);

    public sealed class ExtraShieldsSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key = string.Empty;
        public int _icoId;
        public int _extraShields;

        /// <summary>
        /// Exposes the stored field for Build and is kept out of the JSON, so the count is not
        /// written a second time under another name.
        /// </summary>
        [JsonIgnore] public int ExtraShields => _extraShields;

        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key, _icoId, "+" + Number(_extraShields)) };
    }
}
