/*
 * Maps a rage-skill template to component changes on the caster, choosing the case by the
 * template's runtime type. RageUseSystem calls Activate once per accepted request and passes level
 * 0 for a try car or a caster without an ultimate. Entry picks the level's record, and RefillNitro
 * tops up the tank for the ultimates that include it. The class keeps no state; everything it
 * changes lives on the caster or on objects the caster holds.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Gameplay.Rules.Boosters;

/// <summary>
/// Turns a rage release into the ultimate's components on the caster: the car's rage-skill template names a record
/// with one entry per ultimate level, and the entry at the level is put on the caster for the weapon systems to
/// carry out. A level past the template's list gives nothing.
/// </summary>
public static class UltimateActivation
{
    /// <summary>Marks the release and sets what <paramref name="template"/> describes at <paramref name="level"/>.</summary>
    public static void Activate(GameEntity caster, int level, IComponent? template)
    {
        // Set before the null check, so a caster without a template still counts as having
        // released. RageUseSystem.Cleanup takes the mark off again.
        caster.isUseUltimate = true;
        if (template == null)
            return;
        switch (template)
        {
            // The guard is part of the match: when Entry gives null, no case applies and the
            // caster keeps the components it had.
            case SuperNitroUltimateComponent superNitro when Entry(superNitro.superNitroUltimate, level) is { } entry:
                // Passes the entry object itself, unlike the typed Replace calls below, which hand
                // over its individual values.
                caster.ReplaceComponent(GameComponentsLookup.SuperNitro, entry);
                break;
            case RageRocketUltimateComponent rocket when Entry(rocket.rocketUltimate, level) is { } entry:
                caster.ReplaceRocketRage(entry.launchRocket, entry.launchSinusoidMovement);
                break;
            case SlowmoUltimateComponent slowmo when Entry(slowmo.slowmoUltimate, level) is { } entry:
                // Both parts of a slowmo entry are optional; a null part leaves that component on
                // the caster as it was, and the nitro is refilled either way.
                if (entry.ramDamageMultiplier != null)
                    caster.ReplaceComponent(GameComponentsLookup.RamDamageMultiplier, entry.ramDamageMultiplier);
                if (entry.slowAll != null)
                    caster.ReplaceComponent(GameComponentsLookup.SlowAll, entry.slowAll);
                RefillNitro(caster);
                break;
            case MagnetUltimateComponent magnet when Entry(magnet.magnetInformations, level) is { } entry:
                caster.ReplaceComponent(GameComponentsLookup.MagnetInformation, entry);
                break;
            case VampireUltimateComponent vampire when Entry(vampire.ultimates, level) is { } entry:
                // The zero goes in anew on each release, so nothing from an earlier release
                // carries over in that slot.
                caster.ReplaceVampire(entry.damage, entry.radius, entry.persentRestore, 0f, entry.needTime);
                break;
            case BombVelcroUltimateComponent bomb when Entry(bomb.bombUltimate, level) is { } entry:
                caster.ReplaceBombVelcro(0f, entry.needTime, entry.timeForce, default, entry.bombForce, null, null, null,
                    null, entry.damage, entry.radius);
                // A bomb object left from an earlier release is hidden and detached, so the new
                // release starts without one.
                if (caster.hasBombVelcroObject)
                {
                    caster.bombVelcroObject.graphicObject?.SetActive(false);
                    caster.RemoveBombVelcroObject();
                }
                break;
            case GolographicSpikeUltimateComponent spike when Entry(spike.ultimate, level) is { } entry:
                caster.ReplaceGolographicSpike(0f, entry.needTime, entry.radius, entry.damagePerSecond, entry.carSlowmo,
                    entry.forcePush, Vector3.Zero);
                RefillNitro(caster);
                break;
            case BombSlowmoUltimateComponent bombSlowmo when Entry(bombSlowmo.ultimates, level) is { } entry:
                caster.ReplaceBombSlowmo(default, 0f, entry.NeedForceTime, entry.NeedSlowmoTime,
                    entry.PercentMinusAcceleration, entry.BombRadius, null, entry.BombForce, entry.Pattern,
                    entry.ExplosionDamage, entry.ExtraRamDamage);
                // The earlier bomb also has an entity of its own. It is destroyed before the
                // component holding the reference is removed, and the isEnabled check skips one
                // that is already gone.
                if (caster.hasBombSlowmoObject)
                {
                    var held = caster.bombSlowmoObject;
                    held.obj?.SetActive(false);
                    if (held.entity is { isEnabled: true } heldEntity)
                        heldEntity.Destroy();
                    caster.RemoveBombSlowmoObject();
                }
                break;
            // Both lists need an entry at the level: with three guns but two timings, level 2 sets
            // neither component.
            case MachineGunAutoShootUltimateComponent gun
                when Entry(gun.machineGun, level) is { } entry && Entry(gun.ultimate, level) is { } shooting:
                caster.ReplaceComponent(GameComponentsLookup.MachineGun, entry);
                caster.ReplaceMachineGunAutoShoot(shooting.time);
                break;
            // This case has no guard because a drone that is ready to teleport needs no entry: the
            // release sends it off at any level. Otherwise the release puts the level's settings
            // on the caster, if there are any.
            case DroneTeleportUltimateComponent teleport:
                if (caster.hasAnyDrone && caster.anyDrone.Drone is { isEnabled: true, hasDroneTeleportReady: true } drone)
                    drone.isDroneTeleportTeleporting = true;
                else if (Entry(teleport.Ultimates, level) is { } entry)
                    caster.ReplaceComponent(GameComponentsLookup.DroneTeleportUltimateSettings, entry);
                break;
            case DroneLaserUltimateComponent laser when Entry(laser.Ultimates, level) is { } entry:
                caster.ReplaceComponent(GameComponentsLookup.DroneLaserUltimateSettings, entry);
                break;
            case DroneFreezerUltimateComponent freezer when Entry(freezer.Ultimates, level) is { } entry:
                caster.ReplaceComponent(GameComponentsLookup.DroneFreezerUltimateSettings, entry);
                break;
            case FlameThrowerUltimateComponent flame when Entry(flame.Ultimates, level) is { } entry:
                caster.ReplaceComponent(GameComponentsLookup.FlameThrower, entry);
                break;
            case CurseUltimateLevelsComponent curse when Entry(curse.Ultimates, level) is { } entry:
                caster.ReplaceComponent(GameComponentsLookup.CurseUltimate, entry);
                break;
            case HarpoonUltimateLevelsComponent harpoon when Entry(harpoon.Ultimates, level) is { } entry:
                caster.ReplaceComponent(GameComponentsLookup.HarpoonUltimate, entry);
                break;
            case FireBottleUltimateComponent bottle when Entry(bottle.Ultimates, level) is { } entry:
                caster.ReplaceComponent(GameComponentsLookup.FireBottleSettings, entry);
                break;
            // As with the machine gun, the gun and its shooting time are set together or not at
            // all.
            case InfernoGunAutoShootUltimateComponent inferno
                when Entry(inferno.infernoGun, level) is { } entry && Entry(inferno.ultimate, level) is { } shooting:
                caster.ReplaceComponent(GameComponentsLookup.InfernoGun, entry);
                caster.ReplaceInfernoGunAutoShoot(shooting.time);
                break;
            case WrathOfRaUltimateComponent wrath when Entry(wrath.ultimates, level) is { } entry:
                caster.ReplaceWrathOfRa(entry.damage, entry.radius, 0f, entry.needTime);
                break;
        }
    }

    /// <summary>
    /// Gives null for a missing list or a level outside it, so callers need no range check: a list
    /// of three accepts levels 0 to 2, and level 3 gives null.
    /// </summary>
    private static T? Entry<T>(List<T>? list, int level) where T : class =>
        list != null && level >= 0 && level < list.Count ? list[level] : null;

    /// <summary>
    /// A caster without nitro is left without it; the refill does not add the component.
    /// </summary>
    private static void RefillNitro(GameEntity caster)
    {
        if (!caster.hasNitro)
            return;
        var n = caster.nitro;
        // MaxCapacity fills the first two slots, which makes the tank full; the remaining values
        // are carried over because Replace takes the whole set.
        caster.ReplaceNitro(n.MaxCapacity, n.MaxCapacity, n.RestoreSpeed, n.UseNitro, n.Power, n.AddPower, n.DefaultCapacity);
    }
}
