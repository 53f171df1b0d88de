/*
 * Turns skill records into state on a car entity. AddSkill picks a method by the record's class,
 * and that method adds a component, adds to one already there or overwrites it. Regeneration,
 * nitro power, revive and kill reward amounts add up, while vampirism, the automatic shield and
 * the three rocket effects follow the latest record. Records with NeedToRegister set then join the
 * car's Skills list, which HasSkills filters by type and AddAutoShieldSkill reads back for
 * shield-duration bonuses. RemoveFreeReviveSkill works on both places, the revive component and
 * the list.
 */
using SeasonEvents.Skills.Enums;

namespace SeasonEvents.Skills;

/// <summary>
/// Puts season-event skills on a car: each record becomes (or adds to) one component of the car, and the kinds
/// that ask for it are kept in the car's list of registered skills, which later stages of a run apply again.
/// A component that is changed in place is then put back on the car by itself, so its observers see the change.
/// </summary>
public static class SkillsHelper
{
    /// <summary>Applies <paramref name="skill"/> to <paramref name="target"/>; nothing for no record.</summary>
    public static void AddSkill(GameEntity target, Skill? skill)
    {
        // The case is chosen by the record's class, not by its Type value. A class without a case
        // changes no component but still reaches the registration check below.
        switch (skill)
        {
            case null:
                return;
            case HealthRegenSkill s: AddHealthRegenSkill(target, s); break;
            case RocketsRegenSkill s: AddRocketsRegenSkill(target, s); break;
            case ShieldsRegenSkill s: AddShieldsRegenSkill(target, s); break;
            case RageRegenSkill s: AddRageRegenSkill(target, s); break;
            case NitroRegenSkill s: AddNitroRegenSkill(target, s); break;
            case RocketsLimitSkill s: AddRocketsLimitSkill(target, s); break;
            case ShieldsLimitSkill s: AddShieldsLimitSkill(target, s); break;
            case ExtraRocketsSkill s: AddExtraRocketsSkill(target, s); break;
            case ExtraShieldsSkill s: AddExtraShieldsSkill(target, s); break;
            case NitroCapacitySkill s: AddNitroCapacitySkill(target, s); break;
            case ShieldDurationSKill s: AddShieldDurationSkill(target, s); break;
            case NitroPowerSkill s: AddNitroPowerSkill(target, s); break;
            case FreeReviveSkill s: AddFreeReviveSkill(target, s); break;
            case VampirismSkill s: AddVampirismSkill(target, s); break;
            case AutoShieldSkill s: AddAutoShieldSkill(target, s); break;
            case KillRewardSkill s: AddKillRewardSkill(target, s); break;
            case FireRocketsSkill s: AddFlameRocketsSkill(target, s); break;
            case PoisonRocketsSkill s: AddPoisonRocketsSkill(target, s); break;
            case IceRocketsSkill s: AddIceRocketsSkill(target, s); break;
        }
        // Registration does not depend on the outcome above: a rocket limit given to a car without
        // rockets changes nothing, yet is listed if it asks for it.
        if (skill.NeedToRegister)
            RegisterSkill(skill, target);
    }

    /// <summary>Appends to the car's registered skills without telling anyone.</summary>
    public static void RegisterSkill(Skill skill, GameEntity entity)
    {
        // The list is created with the first registration, so a car without the Skills component
        // has had nothing registered here.
        if (!entity.hasSkills)
            entity.AddSkills(new List<Skill>());
        // Duplicates are kept: a record registered twice is listed twice, and HasSkills returns it
        // twice.
        entity.skills.Skills.Add(skill);
    }

    /// <summary>Spends one free revive of the car: one from the count and the first such record from the registered list.</summary>
    public static void RemoveFreeReviveSkill(GameEntity target)
    {
        // The component and the list are checked separately, so a car that has just one of them
        // still has that one updated.
        if (target.hasFreeReviveSkill)
        {
            var revive = target.freeReviveSkill;
            revive.Count--;
            // A count of 2 drops to 1 and the component is put back; a count of 1 drops to 0 and
            // the component goes, so hasFreeReviveSkill is true only while revives are left.
            if (revive.Count <= 0)
                target.RemoveFreeReviveSkill();
            else
                target.ReplaceComponent(GameComponentsLookup.FreeReviveSkill, revive);
        }
        if (!target.hasSkills)
            return;
        var skills = target.skills;
        for (var i = 0; i < skills.Skills.Count; i++)
        {
            if (skills.Skills[i].Type == SkillType.FreeRevive)
            {
                // The loop ends right after the removal, so one record goes per call and the
                // shifted indexes are not walked.
                skills.Skills.RemoveAt(i);
                break;
            }
        }
        // Runs whether or not a record was found, so the list is put back on the car in both
        // cases.
        target.ReplaceComponent(GameComponentsLookup.Skills, skills);
    }

    /// <summary>The car's registered skills of <paramref name="type"/> in a new list; false (and no list) when it has none.</summary>
    public static bool HasSkills(GameEntity entity, SkillType type, out List<Skill>? skills)
    {
        if (!entity.hasSkills)
        {
            skills = null;
            return false;
        }
        // From here on the caller gets a list even when the result is false: it is then empty, and
        // null is returned only for a car without the Skills component. The list is new, but the
        // records in it are the registered ones.
        skills = new List<Skill>();
        foreach (var skill in entity.skills.Skills)
        {
            if (skill.Type == type)
                skills.Add(skill);
        }
        return skills.Count > 0;
    }

    /// <summary>
    /// The first record sets the speed and later ones add to it: 2 and then 3 give 5.
    /// </summary>
    public static void AddHealthRegenSkill(GameEntity target, HealthRegenSkill skill)
    {
        if (!target.hasHealthRegenSkill)
        {
            target.AddHealthRegenSkill(skill.RegenSpeed);
            return;
        }
        var component = target.healthRegenSkill;
        component.RegenSpeed += skill.RegenSpeed;
        target.ReplaceComponent(GameComponentsLookup.HealthRegenSkill, component);
    }

    /// <summary>
    /// The base speed comes from the first record alone. Later records add just their bonus, so a
    /// base of 1 with bonuses of 10 and 20 ends as base 1 and bonus 30.
    /// </summary>
    public static void AddRocketsRegenSkill(GameEntity target, RocketsRegenSkill skill)
    {
        if (!target.hasRocketsRegenSkill)
        {
            target.AddRocketsRegenSkill(skill.BaseRegenSpeed, skill.RegenSpeedBonus, 0f);
            return;
        }
        var component = target.rocketsRegenSkill;
        component.RegenSpeedBonus += skill.RegenSpeedBonus;
        target.ReplaceComponent(GameComponentsLookup.RocketsRegenSkill, component);
    }

    /// <summary>
    /// Works as for rockets: the base speed is fixed by the first record, bonuses add up, and the
    /// third value starts at zero and is not touched by later records.
    /// </summary>
    public static void AddShieldsRegenSkill(GameEntity target, ShieldsRegenSkill skill)
    {
        if (!target.hasShieldsRegenSkill)
        {
            target.AddShieldsRegenSkill(skill.BaseRegenSpeed, skill.RegenSpeedBonus, 0f);
            return;
        }
        var component = target.shieldsRegenSkill;
        component.RegenSpeedBonus += skill.RegenSpeedBonus;
        target.ReplaceComponent(GameComponentsLookup.ShieldsRegenSkill, component);
    }

    /// <summary>
    /// Later records raise only the bonus; their base speed is ignored once the component exists.
    /// </summary>
    public static void AddRageRegenSkill(GameEntity target, RageRegenSkill skill)
    {
        if (!target.hasRageRegenSkill)
        {
            target.AddRageRegenSkill(skill.BaseRegenSpeed, skill.RegenSpeedBonus);
            return;
        }
        var component = target.rageRegenSkill;
        component.RegenSpeedBonus += skill.RegenSpeedBonus;
        target.ReplaceComponent(GameComponentsLookup.RageRegenSkill, component);
    }

    /// <summary>
    /// This kind has no base speed: the sum of the record bonuses is itself the component's
    /// RegenSpeed.
    /// </summary>
    public static void AddNitroRegenSkill(GameEntity target, NitroRegenSkill skill)
    {
        if (!target.hasNitroRegenSkill)
        {
            target.AddNitroRegenSkill(skill.RegenSpeedBonus);
            return;
        }
        var component = target.nitroRegenSkill;
        component.RegenSpeed += skill.RegenSpeedBonus;
        target.ReplaceComponent(GameComponentsLookup.NitroRegenSkill, component);
    }

    /// <summary>
    /// Changes an existing rockets component only. Without one the bonus is dropped here, as there
    /// is no limit to raise and none is created.
    /// </summary>
    public static void AddRocketsLimitSkill(GameEntity target, RocketsLimitSkill skill)
    {
        if (!target.hasRocketsSkill)
            return;
        var component = target.rocketsSkill;
        component.RocketsLimit += skill.LimitBonus;
        target.ReplaceComponent(GameComponentsLookup.RocketsSkill, component);
    }

    /// <summary>
    /// Needs the shields component to be on the car already; a bonus that comes earlier is not kept
    /// by this method.
    /// </summary>
    public static void AddShieldsLimitSkill(GameEntity target, ShieldsLimitSkill skill)
    {
        if (!target.hasShieldsSkill)
            return;
        var component = target.shieldsSkill;
        component.ShieldsLimit += skill.LimitBonus;
        target.ReplaceComponent(GameComponentsLookup.ShieldsSkill, component);
    }

    /// <summary>
    /// Adds to the rockets in stock; RocketsLimit is neither read nor raised.
    /// </summary>
    public static void AddExtraRocketsSkill(GameEntity target, ExtraRocketsSkill skill)
    {
        if (!target.hasRocketsSkill)
            return;
        var component = target.rocketsSkill;
        component.RocketsCount += skill.ExtraRockets;
        target.ReplaceComponent(GameComponentsLookup.RocketsSkill, component);
    }

    /// <summary>
    /// Adds to the shields in stock and leaves ShieldsLimit and ShieldDuration as they are.
    /// </summary>
    public static void AddExtraShieldsSkill(GameEntity target, ExtraShieldsSkill skill)
    {
        if (!target.hasShieldsSkill)
            return;
        var component = target.shieldsSkill;
        component.ShieldsCount += skill.ExtraShields;
        target.ReplaceComponent(GameComponentsLookup.ShieldsSkill, component);
    }

    public static void AddNitroCapacitySkill(GameEntity target, NitroCapacitySkill skill)
    {
        if (!target.hasNitro)
            return;
        var component = target.nitro;
        // The percentage is taken of DefaultCapacity, not of the raised maximum, so bonuses do not
        // compound and their order does not matter: with a default of 200, bonuses of 10 and 20
        // give 200 + 20 + 40 = 260.
        component.MaxCapacity += component.DefaultCapacity * skill.CapacityBonus / 100f;
        target.ReplaceComponent(GameComponentsLookup.Nitro, component);
    }

    /// <summary>
    /// The extra time goes to both kinds of shield, each only if the car has it. An automatic
    /// shield added later picks the time up from the registered records instead.
    /// </summary>
    public static void AddShieldDurationSkill(GameEntity target, ShieldDurationSKill skill)
    {
        if (target.hasShieldsSkill)
        {
            var shields = target.shieldsSkill;
            shields.ShieldDuration += skill.ExtraTime;
            target.ReplaceComponent(GameComponentsLookup.ShieldsSkill, shields);
        }
        // The automatic shield is told nothing: it reads its duration when it next goes up.
        if (target.hasAutoShieldSkill)
            target.autoShieldSkill.ShieldDuration += skill.ExtraTime;
    }

    public static void AddNitroPowerSkill(GameEntity target, NitroPowerSkill skill)
    {
        if (!target.hasNitroPowerSkill)
        {
            target.AddNitroPowerSkill(skill.ExtraPower);
            return;
        }
        var component = target.nitroPowerSkill;
        component.PowerBonus += skill.ExtraPower;
        target.ReplaceComponent(GameComponentsLookup.NitroPowerSkill, component);
    }

    /// <summary>
    /// Counts add up, so records of 1 and 2 leave three revives for RemoveFreeReviveSkill to spend
    /// one by one.
    /// </summary>
    public static void AddFreeReviveSkill(GameEntity target, FreeReviveSkill skill)
    {
        if (!target.hasFreeReviveSkill)
        {
            target.AddFreeReviveSkill(skill.Count);
            return;
        }
        var component = target.freeReviveSkill;
        component.Count += skill.Count;
        target.ReplaceComponent(GameComponentsLookup.FreeReviveSkill, component);
    }

    /// <summary>
    /// The latest record wins and nothing is summed: 5 percent followed by 8 percent leaves 8, not
    /// 13.
    /// </summary>
    public static void AddVampirismSkill(GameEntity target, VampirismSkill skill) =>
        target.ReplaceVampirismSkill(skill.RegenerationPercentage);

    /// <summary>
    /// The shield-duration bonuses already registered count towards the automatic shield, so its duration is the
    /// same whichever of the two kinds came first.
    /// </summary>
    public static void AddAutoShieldSkill(GameEntity target, AutoShieldSkill skill)
    {
        // Sums the registered bonuses: a duration of 5 with records of 1.5 and 0.5 gives 7. The
        // cast below relies on each record of type ShieldDuration being a ShieldDurationSKill.
        var extra = 0f;
        if (HasSkills(target, SkillType.ShieldDuration, out var durations))
        {
            foreach (var duration in durations!)
                extra += ((ShieldDurationSKill)duration).ExtraTime;
        }
        if (!target.hasAutoShieldSkill)
        {
            target.AddAutoShieldSkill(skill.Duration + extra, skill.ReloadTime, 0f, false);
            return;
        }
        var component = target.autoShieldSkill;
        // Assigned, not added: the extra time is summed afresh from the whole list, so adding to
        // the old duration would count the bonuses twice. The two values that start as 0 and false
        // are left as they stand.
        component.ShieldDuration = skill.Duration + extra;
        component.ReloadTime = skill.ReloadTime;
        target.ReplaceComponent(GameComponentsLookup.AutoShieldSkill, component);
    }

    /// <summary>
    /// Percentages are added as plain points: 10 and then 15 give 25.
    /// </summary>
    public static void AddKillRewardSkill(GameEntity target, KillRewardSkill skill)
    {
        if (!target.hasKillRewardSkill)
        {
            target.AddKillRewardSkill(skill.BonusPercent);
            return;
        }
        var component = target.killRewardSkill;
        component.BonusPercentage += skill.BonusPercent;
        target.ReplaceComponent(GameComponentsLookup.KillRewardSkill, component);
    }

    /// <summary>
    /// Damage and duration are replaced as a pair, so a later record overrides a stronger earlier
    /// one too.
    /// </summary>
    public static void AddFlameRocketsSkill(GameEntity target, FireRocketsSkill skill) =>
        target.ReplaceFireRocketsSkill(skill.DamagePerSecond, skill.Duration);

    public static void AddPoisonRocketsSkill(GameEntity target, PoisonRocketsSkill skill) =>
        target.ReplacePoisonRocketsSkill(skill.DamagePerSecond, skill.Duration);

    /// <summary>
    /// The slowdown and its duration both come from the latest record; earlier ones leave no trace
    /// in the component.
    /// </summary>
    public static void AddIceRocketsSkill(GameEntity target, IceRocketsSkill skill) =>
        target.ReplaceIceRocketsSkill(skill.SlowdownPercentage, skill.Duration);
}
