/*
 * Runs one theory case per hazard kind: it loads a mission that has the hazard, finds that hazard
 * on the track and drives the car into it until its effect shows. The table in Of pairs each kind
 * with a level and a test of the effect, and some of those tests read a static flag set by a
 * damage listener. DriveInto leaves the steering to the shared driver until the hazard is near,
 * then aims straight at it. A case fails if the race leaves its racing state or the tick limit
 * runs out before the effect is seen.
 */
using System.Numerics;
using Quillo.Config;
using Quillo.Content.Hazards;
using Quillo.Ecs.Game;
using Quillo.Ecs.Global;
using Quillo.Engine;
using Quillo.Engine.Input;

namespace Quillo.Tests.Journeys;

/// <summary>
/// A player past the tutorial races a mission whose level places a hazard on the road, steers into it, and the car
/// takes what that hazard does.
/// </summary>
public sealed class HazardJourneys : JourneyTest
{
    /// <summary>The mission that has each hazard on its road, and what it leaves on the player's car.</summary>
    private static (string Level, Func<GameEntity, Transform, bool> Acted) Of(string kind) => kind switch
    {
        HazardTemplates.SpikeStrip => ("Config/Levels/CNFLevel_1_2", (car, _) => s_trapped),
        HazardTemplates.FirePit => ("Config/Levels/CNFLevel_1_1", (car, _) => s_trapped && car.isLavaVisual),
        HazardTemplates.CrashCrate => ("Config/Levels/CNFLevel_1_1", (_, crate) => crate.Find("Intact") is { gameObject.activeSelf: false }),
        HazardTemplates.BarrelRoll => ("Config/Levels/CNFLevel_1_3", (car, _) => car.hasBarrelRotation),
        HazardTemplates.RampPush => ("Config/Levels/CNFLevel_1_5", (car, _) => car.hasAfterRampAcceleration),
        HazardTemplates.IcePatch => ("Config/Levels/CNFLevel_TryCar", (car, _) => car.hasTimerCarSlowmo),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Latched once trap damage hits the player. It is static because the lambdas built in the
    /// static Of read it, so it outlives a case and must be cleared before each one.
    /// </summary>
    private static bool s_trapped;

    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var kind in HazardTemplates.Kinds)
            data.Add(kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hazard_a_level_places_acts_on_the_car_that_drives_into_it(string kind)
    {
        var (level, acted) = Of(kind);
        s_trapped = false;
        StartGame();
        Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(2202);
        Frames(5);
        Progress.useTutorial = true;
        var config = ConfigAssets.Load<SCRLevelConfig>(level)!;
        // The mission must be set before its scene loads, since the race that follows is meant to
        // be this one.
        Contexts.global.ReplaceMissionAndSave(config, new ProgressCokies.Level());
        Quillo.Engine.Scenes.SceneManager.LoadScene(config.sceneName);
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(Drive(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));
        var player = PlayerCar()!;
        // Hooked up only once the player's car exists, because the handler compares each damage
        // target with it. The |= keeps an earlier hit when later damage is of another type or on
        // another car.
        Contexts.game.GetGroup(GameMatcher.Damage).OnEntityAdded += (_, d, _, _) =>
            s_trapped |= d.damage.target == player && d.damage.typeDamage == ETypeDamage.Trap;

        // The hazard of this kind on the road of this mission, the first one ahead.
        var circuit = Contexts.backEnd.track.track!;
        // Several objects can share the kind's name, so only active ones directly under a hazard
        // or layout holder count. The one with the smallest distance along the circuit is taken,
        // wherever the car is.
        var hazard = EngineObject.FindObjectsOfType<Transform>()
            .Where(t => t.name == kind && t.gameObject.activeInHierarchy && t.parent?.name is { } holder
                        && (holder == "Hazards" || holder.StartsWith("Layout_", StringComparison.Ordinal)))
            .OrderBy(t => circuit.FindNearestDistance(t.position, out _))
            .FirstOrDefault();
        Assert.True(hazard != null, "no " + kind + " on the road of " + level);

        var reached = DriveInto(hazard!.position, () => acted(player, hazard));
        Assert.True(reached, kind + " did nothing to the car that drove into it; the car ended "
            + Vector3.Distance(player.gameObj.goTransform!.position, hazard.position) + " m from it, race " + Contexts.global.gameState.state);
    }

    /// <summary>Drives the road as a careful player does, and in the last stretch before the hazard steers at it.</summary>
    private bool DriveInto(Vector3 target, Func<bool> done)
    {
        var circuit = Contexts.backEnd.track.track!;
        var at = circuit.FindNearestDistance(target, out _);
        // At most 14,400 ticks, so a hazard that is never hit ends in a failed assertion instead
        // of an endless loop.
        for (var i = 0; i < 60 * 60 * 4; i++)
        {
            // Steer returns true, so this releases both keys and reports success in one step.
            if (done())
                return Steer(0);
            if (Contexts.global.gameState.state != GameStateComponent.eGameState.Race)
                break;
            var car = PlayerCar()?.gameObj.goTransform;
            var side = Driver.SteeringFor(PlayerCar(), Contexts.backEnd);
            if (car != null)
            {
                // Distance still to drive along the circuit. It turns negative when the hazard
                // lies past the lap line: with a length of 1000, a hazard at 20 and the car at
                // 980, -960 becomes 40, which is inside the 70 of the final stretch. A hazard just
                // missed comes out nearly a full lap ahead, so normal driving resumes until the
                // next approach.
                var ahead = at - circuit.FindNearestDistance(car.position, out _);
                if (ahead < 0f)
                    ahead += circuit.Length;
                if (ahead < 70f)
                    side = DriverAim.Towards(car, target);
            }
            Steer(side);
            Engine.Tick(Frame);
        }
        Steer(0);
        // Asked once more, because the last tick may have both triggered the hazard and ended the
        // race.
        return done();
    }

    private bool Steer(int side)
    {
        // Each call sets both keys, so changing sides never leaves the opposite one held, and 0
        // releases both.
        if (side < 0) Input.Press(Key.LeftArrow); else Input.Release(Key.LeftArrow);
        if (side > 0) Input.Press(Key.RightArrow); else Input.Release(Key.RightArrow);
        return true;
    }
}
