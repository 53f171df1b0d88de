/*
 * Supplies the free-revive record for a requested level, with its own level check in place of the
 * base class's table lookup.
 */
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills.Configs;

/// <summary>The free revive: one revive at every level; the levels only set prices and weights.</summary>
public sealed class SCRFreeReviveSkill : SCRSkillWithLevels<SCRFreeReviveSkill.FreeReviveSkillUpgradeLevel>
{
    public List<FreeReviveSkillUpgradeLevel> _upgradesLevels = new();

    public override SkillType Type => SkillType.FreeRevive;

    protected override List<FreeReviveSkillUpgradeLevel> Levels => _upgradesLevels;

    /// <summary>
    /// Does not read the table, so level 1 or 7 gives a record with a count of 1 even when the
    /// table is empty.
    /// </summary>
    public override Skill? CreateGameplaySkill(int level) => level < 1 ? null : new FreeReviveSkill(1);

    protected override Skill Build(FreeReviveSkillUpgradeLevel level) => new FreeReviveSkill(1);

    public sealed class FreeReviveSkillUpgradeLevel : SkillUpgradeLevel
    {
        public string _key = string.Empty;
        public int _icoId;

        public override SkillStatLine[] Values => new[] { new SkillStatLine(_key, _icoId, "+1") };
    }
}
