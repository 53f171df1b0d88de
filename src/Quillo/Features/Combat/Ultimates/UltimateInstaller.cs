/*
 * Turns a levels record and a level number into live components on a caster entity. Install
 * recognises the record by its type, Pick chooses the entry for the level, and the matching case
 * either hands that entry over whole through ReplaceComponent or spreads its fields over a typed
 * Replace call. Some cases do more: they clear the object of an earlier use, refill the nitro
 * tank, set a second component or trigger a drone that is already waiting. The class keeps no
 * state, so everything it changes is on the caster or on entities and objects reached through it.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates.Bombs;
using Quillo.Features.Combat.Ultimates.Cursing;
using Quillo.Features.Combat.Ultimates.Drone;
using Quillo.Features.Combat.Ultimates.Fire;
using Quillo.Features.Combat.Ultimates.Guns;
using Quillo.Features.Combat.Ultimates.Harpoons;
using Quillo.Features.Combat.Ultimates.Magnet;
using Quillo.Features.Combat.Ultimates.Slowmo;
using Quillo.Features.Combat.Ultimates.Vampire;
using Quillo.Features.Combat.Ultimates.WrathOfRa;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>
/// Puts one level of an ultimate on its caster, as the component that ultimate's systems react to. A record always
/// replaces the one there, so every use reads as a fresh change.
/// </summary>
public static class UltimateInstaller
{
    /// <summary>False when <paramref name="levels"/> is no levels record or holds no level.</summary>
    public static bool Install(GameEntity caster, IComponent levels, int level)
    {
        // Every case joins a type test to Pick in its when clause, so a record of the right type
        // with a null or empty list fails its case and ends in default, leaving the caster
        // untouched. A new levels type needs its own case here, or Install returns false for it.
        switch (levels)
        {
            case SuperNitroUltimateComponent c when Pick(c.superNitroUltimate, level, out var record):
                caster.ReplaceComponent(GameComponentsLookup.SuperNitro, record);
                return true;
            case MagnetUltimateComponent c when Pick(c.magnetInformations, level, out var record):
                caster.ReplaceComponent(GameComponentsLookup.MagnetInformation, record);
                return true;
            case VampireUltimateComponent c when Pick(c.ultimates, level, out var record):
                // The entry has the same type as the component being set, but only its settings
                // are used: elapsed time is passed as 0f, so each use starts its full needTime
                // again, whatever the entry holds in currectTime.
                caster.ReplaceVampire(record.damage, record.radius, record.persentRestore, 0f, record.needTime);
                return true;
            case DroneTeleportUltimateComponent c when Pick(c.Ultimates, level, out var record):
                // A living drone that is ready turns this use into the teleport itself, and the
                // settings are not replaced. In every other case, including a drone whose entity
                // is no longer enabled, the settings are put on the caster.
                if (caster.hasAnyDrone && caster.anyDrone.Drone is { isEnabled: true, hasDroneTeleportReady: true } drone)
                    drone.isDroneTeleportTeleporting = true;
                else
                    caster.ReplaceComponent(GameComponentsLookup.DroneTeleportUltimateSettings, record);
                return true;
            case RageRocketUltimateComponent c when Pick(c.rocketUltimate, level, out var record):
                caster.ReplaceRocketRage(record.launchRocket, record.launchSinusoidMovement);
                return true;
            case BombVelcroUltimateComponent c when Pick(c.bombUltimate, level, out var record):
                // Only the timings, forces, damage and radius come from the level; the zero,
                // default and null arguments clear what an earlier use left in the component.
                caster.ReplaceBombVelcro(0f, record.needTime, record.timeForce, default, record.bombForce, null, null,
                    null, null, record.damage, record.radius);
                if (caster.hasBombVelcroObject)
                {
                    // The object is reached through the component, so it has to be hidden before
                    // the component is removed.
                    caster.bombVelcroObject.graphicObject?.SetActive(false);
                    caster.RemoveBombVelcroObject();
                }
                return true;
            case MachineGunAutoShootUltimateComponent c when Pick(c.machineGun, level, out var gun):
                caster.ReplaceComponent(GameComponentsLookup.MachineGun, gun);
                // Gun and firing time come from two parallel lists read at the same level. Only
                // the gun is required: with no time entry the gun is still installed, with a time
                // of 0.
                caster.ReplaceMachineGunAutoShoot(TimeAt(c.ultimate, level));
                return true;
            case DroneLaserUltimateComponent c when Pick(c.Ultimates, level, out var record):
                caster.ReplaceComponent(GameComponentsLookup.DroneLaserUltimateSettings, record);
                return true;
            case SlowmoUltimateComponent c when Pick(c.slowmoUltimate, level, out var record):
                // Both parts are optional. A part the level lacks leaves the caster's present
                // component as it is, and the tank is refilled and true returned even when both
                // are missing.
                if (record.ramDamageMultiplier != null)
                    caster.ReplaceComponent(GameComponentsLookup.RamDamageMultiplier, record.ramDamageMultiplier);
                if (record.slowAll != null)
                    caster.ReplaceComponent(GameComponentsLookup.SlowAll, record.slowAll);
                RefillNitro(caster);
                return true;
            case BombSlowmoUltimateComponent c when Pick(c.ultimates, level, out var record):
                caster.ReplaceBombSlowmo(default, 0f, record.NeedForceTime, record.NeedSlowmoTime,
                    record.PercentMinusAcceleration, record.BombRadius, null, record.BombForce, record.Pattern,
                    record.ExplosionDamage, record.ExtraRamDamage);
                if (caster.hasBombSlowmoObject)
                {
                    caster.bombSlowmoObject.obj?.SetActive(false);
                    // The bomb entity may already be gone while the component still refers to it,
                    // so only an enabled one is destroyed. This too must come before the component
                    // is removed.
                    if (caster.bombSlowmoObject.entity is { isEnabled: true } bomb)
                        bomb.Destroy();
                    caster.RemoveBombSlowmoObject();
                }
                return true;
            case GolographicSpikeUltimateComponent c when Pick(c.ultimate, level, out var record):
                caster.ReplaceGolographicSpike(0f, record.needTime, record.radius, record.damagePerSecond,
                    record.carSlowmo, record.forcePush, System.Numerics.Vector3.Zero);
                RefillNitro(caster);
                return true;
            case DroneFreezerUltimateComponent c when Pick(c.Ultimates, level, out var record):
                caster.ReplaceComponent(GameComponentsLookup.DroneFreezerUltimateSettings, record);
                return true;
            case CurseUltimateLevelsComponent c when Pick(c.Ultimates, level, out var record):
                caster.ReplaceComponent(GameComponentsLookup.CurseUltimate, record);
                return true;
            case HarpoonUltimateLevelsComponent c when Pick(c.Ultimates, level, out var record):
                caster.ReplaceComponent(GameComponentsLookup.HarpoonUltimate, record);
                return true;
            case FlameThrowerUltimateComponent c when Pick(c.Ultimates, level, out var record):
                caster.ReplaceComponent(GameComponentsLookup.FlameThrower, record);
                return true;
            case FireBottleUltimateComponent c when Pick(c.Ultimates, level, out var record):
                caster.ReplaceComponent(GameComponentsLookup.FireBottleSettings, record);
                return true;
            case InfernoGunAutoShootUltimateComponent c when Pick(c.infernoGun, level, out var gun):
                caster.ReplaceComponent(GameComponentsLookup.InfernoGun, gun);
                // Follows the machine gun case: the gun entry decides whether the case matches,
                // and a missing time becomes 0.
                caster.ReplaceInfernoGunAutoShoot(TimeAt(c.ultimate, level));
                return true;
            case WrathOfRaUltimateComponent c when Pick(c.ultimates, level, out var record):
                caster.ReplaceWrathOfRa(record.damage, record.radius, 0f, record.needTime);
                return true;
            default:
                // Reached by a null record, by a type with no case, and by a known type for which
                // Pick found no entry.
                return false;
        }
    }

    /// <summary>The caster's tank filled to its size, every other nitro value kept.</summary>
    public static void RefillNitro(GameEntity caster)
    {
        // A caster without nitro is left without it; refilling never gives a car a tank.
        if (!caster.hasNitro)
            return;
        var n = caster.nitro;
        // MaxCapacity is passed twice, once as the tank's size and once as the amount in it.
        // Replace sets all the values together, so the others are read from the present component
        // and handed back.
        caster.ReplaceNitro(n.MaxCapacity, n.MaxCapacity, n.RestoreSpeed, n.UseNitro, n.Power, n.AddPower, n.DefaultCapacity);
    }

    /// <summary>
    /// The entry for <paramref name="level"/>. A level past the end of the list (data that lags behind the body
    /// kits) takes the last entry, with an error logged; an empty list gives nothing.
    /// </summary>
    public static bool Pick<T>(List<T>? list, int level, out T entry) where T : class
    {
        entry = null!;
        // This test must precede the clamp: with a count of 0 the upper bound would be -1, below
        // the lower bound of 0, and Math.Clamp would throw.
        if (list == null || list.Count == 0)
            return false;
        if (level < 0 || level >= list.Count)
        {
            Debug.LogError("Ultimate level " + level + " is outside its " + list.Count + " levels; the nearest is used");
            // Levels count from zero. With 3 entries, level 5 becomes 2 and level -1 becomes 0, so
            // a negative level takes the first entry.
            level = Math.Clamp(level, 0, list.Count - 1);
        }
        entry = list[level];
        // A null element in the list counts as no level, so a caller may use the entry only when
        // the result is true.
        return entry != null;
    }

    /// <summary>
    /// Zero stands for a null or empty list. A times list shorter than the gun list gives its last
    /// time, with Pick's error logged.
    /// </summary>
    private static float TimeAt(List<MachineGunAutoShootComponent>? times, int level) =>
        Pick(times, level, out var entry) ? entry.time : 0f;

    private static float TimeAt(List<InfernoGunAutoShootComponent>? times, int level) =>
        Pick(times, level, out var entry) ? entry.time : 0f;
}
