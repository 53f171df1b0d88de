/*
 * Turns the levels template named by a body kit's config into pairs of figures, one pair per
 * level. The template's components are loaded onto a temporary entity, and each is passed to
 * Describe, which recognises the levels records by type and picks two figures from each level.
 * Describe and its helpers only append to the list they are handed, so the order of the template's
 * own lists becomes the order of the result. Missing settings become zeros or missing rows.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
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
using T = Quillo.Features.Combat.Ultimates.UltimateData.ETypeData;
using Quillo.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>What the garage shows of an ultimate: two figures per level, read from the body kit's levels template.</summary>
public static class UltimateExtensions
{
    /// <summary>One entry per level of the body kit's ultimate, in level order; empty when its template holds no levels.</summary>
    public static List<UltimateData> GetUltimateDataFromUpdate(this SCRBodyKitConfig config, QuilloGame game) =>
        GetUltimateDataFromUpdate(config, game.Contexts, EntitySaveLoader.Instance);

    /// <summary>
    /// Takes the contexts and the loader as arguments, while the extension method above supplies
    /// the game's contexts and the shared loader. It creates and destroys an entity in the game
    /// context, so it must run where changing that context is allowed.
    /// </summary>
    public static List<UltimateData> GetUltimateDataFromUpdate(SCRBodyKitConfig config, Contexts contexts, EntitySaveLoader loader)
    {
        var result = new List<UltimateData>();
        // An empty path and a text asset that isn't found both end as null here, so the method
        // returns an empty list before any entity is made.
        var text = string.IsNullOrEmpty(config.bodySet.blueprint) ? null : Resources.LoadText(config.bodySet.blueprint)?.text;
        if (string.IsNullOrWhiteSpace(text))
            return result;
        // The loader writes components onto an entity, so one is needed just to read the template;
        // it belongs to the game context until it is destroyed below.
        var scratch = contexts.game.CreateEntity();
        loader.AddComponentsFromJson(scratch, text);
        // Every component is offered, because the template may hold others beside the levels
        // record; Describe ignores the types it has no case for.
        foreach (var component in scratch.GetComponents())
            Describe(component, result);
        // The figures were copied into the result as plain numbers, so the list stays valid once
        // the entity is gone.
        scratch.Destroy();
        return result;
    }

    /// <summary>Appends the figures of every level of <paramref name="levels"/>; any other record adds nothing.</summary>
    public static void Describe(IComponent levels, List<UltimateData> into)
    {
        // Each case also fixes which figure comes first: UltimateData keeps the pair in the order
        // given here.
        switch (levels)
        {
            case SuperNitroUltimateComponent c:
                foreach (var l in Of(c.superNitroUltimate)) Add(into, T.Damage, l.DamagePerSec, T.TimeAttraction, l.CurrentTime);
                break;
            case RageRocketUltimateComponent c:
                // A level without launch settings still adds a row, with 0 damage and 0 rockets,
                // so the later levels keep their places.
                foreach (var l in Of(c.rocketUltimate))
                    Add(into, T.Damage, RocketDamage(l.launchRocket), T.RocketCount, l.launchRocket?.launches ?? 0);
                break;
            case SlowmoUltimateComponent c:
                foreach (var l in Of(c.slowmoUltimate))
                    Add(into, T.TimeDo, l.slowAll?.time ?? 0f, T.DamageMultiplay, l.ramDamageMultiplier?.coof ?? 0f);
                break;
            case MagnetUltimateComponent c:
                foreach (var l in Of(c.magnetInformations)) Add(into, T.Radius, l.radius, T.TimeAttraction, l.needTime);
                break;
            case VampireUltimateComponent c:
                foreach (var l in Of(c.ultimates)) Add(into, T.Damage, l.damage, T.TimeAttraction, l.needTime);
                break;
            case BombSlowmoUltimateComponent c:
                foreach (var l in Of(c.ultimates)) Add(into, T.TimeAttraction, l.NeedSlowmoTime, T.Damage, l.ExplosionDamage);
                break;
            case BombVelcroUltimateComponent c:
                foreach (var l in Of(c.bombUltimate)) Add(into, T.Damage, l.damage, T.Radius, l.radius);
                break;
            case GolographicSpikeUltimateComponent c:
                foreach (var l in Of(c.ultimate)) Add(into, T.Damage, l.damagePerSecond, T.Radius, l.radius);
                break;
            case MachineGunAutoShootUltimateComponent c:
                // The gun and its firing time sit in two lists matched by index, so the loop
                // counts instead of using Of, which drops null entries and would shift the
                // pairing.
                for (var i = 0; i < (c.machineGun?.Count ?? 0); i++)
                {
                    var gun = c.machineGun![i];
                    // With no matching time entry the time is 0 and so is the bullet count. A time
                    // of 1.25 and a delay of 0.5 give 2.5, shown as 2; a time of 1.75 gives 3.5,
                    // shown as 4.
                    Add(into, T.Damage, gun.damage, T.BulletCount, Bullets(c.ultimate != null && i < c.ultimate.Count ? c.ultimate[i].time : 0f, gun.delayShooting));
                }
                break;
            case DroneTeleportUltimateComponent c:
                foreach (var l in Of(c.Ultimates)) Add(into, T.TimeAttraction, l.FlightTime, T.TimeDo, l.ControlTime);
                break;
            case DroneLaserUltimateComponent c:
                foreach (var l in Of(c.Ultimates)) Add(into, T.Damage, l.Damage, T.TimeDo, l.LifeTime);
                break;
            case DroneFreezerUltimateComponent c:
                foreach (var l in Of(c.Ultimates)) Add(into, T.Damage, l.Damage, T.TimeDo, l.FreezingTime);
                break;
            case CurseUltimateLevelsComponent c:
                foreach (var l in Of(c.Ultimates)) Add(into, T.DamagePerSecond, l.DamagePerSecond, T.TimeDo, l.Duration);
                break;
            case HarpoonUltimateLevelsComponent c:
                foreach (var l in Of(c.Ultimates)) Add(into, T.DamagePerSecond, l.DamagePerSecond, T.TimeDo, l.Duration);
                break;
            case FlameThrowerUltimateComponent c:
                foreach (var l in Of(c.Ultimates)) Add(into, T.DamagePerSecond, l.DamagePerSecond, T.TimeDo, l.Duration);
                break;
            case FireBottleUltimateComponent c:
                foreach (var l in Of(c.Ultimates)) Add(into, T.Damage, l.Damage, T.DamagePerSecond, l.BurningDamage);
                break;
            case InfernoGunAutoShootUltimateComponent c:
                // Pairs guns with firing times by index, as the machine gun does; a shorter time
                // list leaves the extra guns with 0 bullets.
                for (var i = 0; i < (c.infernoGun?.Count ?? 0); i++)
                {
                    var gun = c.infernoGun![i];
                    Add(into, T.Damage, gun.damage, T.BulletCount, Bullets(c.ultimate != null && i < c.ultimate.Count ? c.ultimate[i].time : 0f, gun.delayShooting));
                }
                break;
            case WrathOfRaUltimateComponent c:
                foreach (var l in Of(c.ultimates)) Add(into, T.Damage, l.damage, T.TimeAttraction, l.needTime);
                break;
        }
    }

    /// <summary>Shots in one burst, to the nearest whole shot (a half goes to the even neighbour); none without a fire rate.</summary>
    public static float Bullets(float time, float delayShooting) =>
        delayShooting > 0f ? MathF.Round(time / delayShooting, MidpointRounding.ToEven) : 0f;

    /// <summary>
    /// Adds up the damage of one pass over the pattern list, without multiplying by the launches,
    /// which are shown as the second figure. Entries of 40, null and 60 give 100; a null launch or
    /// list gives 0.
    /// </summary>
    private static float RocketDamage(LaunchRocketComponent? launch)
    {
        var sum = 0f;
        if (launch?.patternsObject == null)
            return sum;
        foreach (var rocket in launch.patternsObject)
            sum += rocket?.damage ?? 0;
        return sum;
    }

    /// <summary>
    /// Lets the cases loop without null checks: a null list yields nothing and null entries are
    /// skipped, so there can be fewer rows than list entries.
    /// </summary>
    private static IEnumerable<TLevel> Of<TLevel>(List<TLevel>? list) where TLevel : class
    {
        if (list == null)
            yield break;
        foreach (var entry in list)
        {
            if (entry != null)
                yield return entry;
        }
    }

    private static void Add(List<UltimateData> into, T first, float firstValue, T second, float secondValue) =>
        into.Add(new UltimateData(new UltimateParameter(first, firstValue), new UltimateParameter(second, secondValue)));
}
