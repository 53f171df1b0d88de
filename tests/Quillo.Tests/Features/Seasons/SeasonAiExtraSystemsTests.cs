/*
 * Runs the season rivals' finish-throttle, nitro and teleport systems one at a time on cars built
 * by DrivingRig. Player and Rival create the entities with their vehicles, and a test adds the
 * further components its system needs, executes the system and reads the result from the entity or
 * its controller. Expected values for throttle and teleporting come from the same settings object
 * through Ai, so they follow the configuration. Seeded random sources make the chance-based cases
 * repeatable.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Race;
using Quillo.Shared.Config;
using Quillo.Tests.Features.Driving;

namespace Quillo.Tests.Features.Seasons;

/// <summary>The season rivals' finish throttle, nitro whim and catch-up teleport, run on cars on flat ground.</summary>
public sealed class SeasonAiExtraSystemsTests : IDisposable
{
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();

    public SeasonAiExtraSystemsTests() => _rig.FlatGround();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Uses the season's additional settings when there are any and otherwise the general AI
    /// settings.
    /// </summary>
    private static SCRAISettingsConfig Ai =>
        SCRSeasonAiSettings.Instance?.additionalSettings ?? SCRAISettingsConfig.Instance!;

    private GameEntity Player(Vector3 at)
    {
        var (car, _) = _rig.Car("Car_B_3", at, Quaternion.Identity);
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        player.AddGameObj(car.gameObject, car.transform);
        player.AddComponent(GameComponentsLookup.Vehicle, new Quillo.Shared.Records.Game.VehicleComponent { controller = car });
        return player;
    }

    /// <summary>
    /// The distance is stored as given and is not worked out from the position, so a test must keep
    /// the two in agreement itself. A negative value means the rival is behind the player.
    /// </summary>
    private GameEntity Rival(Vector3 at, float distanceToPlayer)
    {
        var handling = DrivingRig.Handling("Car_B_2");
        var car = VehicleBuilder.Build(handling, at, Quaternion.Identity, isPlayer: false, name: "Rival");
        VehicleBuilder.AddStabilizer(car, handling);
        var rival = _contexts.game.CreateEntity();
        rival.isEnemyVehicle = true;
        rival.AddGameObj(car.gameObject, car.transform);
        rival.AddComponent(GameComponentsLookup.Vehicle, new Quillo.Shared.Records.Game.VehicleComponent { controller = car });
        rival.AddDistanceToPlayer(distanceToPlayer);
        return rival;
    }

    [Fact]
    public void The_season_finish_table_scales_a_rivals_throttle_only_within_its_range_of_the_line()
    {
        var table = Ai.finishAccelerationSettings![0];
        // Searches whole distances instead of fixing them: the nearest one the table accepts, and
        // the farthest up to 4000 it rejects. First and Last throw if the table leaves nothing to
        // find.
        var inside = Enumerable.Range(1, 2000).Select(d => (float)d).First(table.CheckRanges);
        var outside = Enumerable.Range(1, 4000).Select(d => (float)d).Last(d => !table.CheckRanges(d));
        _contexts.game.CreateEntity().AddFinish(new Vector3(5000f, 5000f, 0f), 1);
        var near = Rival(new Vector3(0f, 0.7f, 0f), 0f);
        var far = Rival(new Vector3(8f, 0.7f, 0f), 0f);
        foreach (var car in new[] { near, far })
        {
            car.AddWaypointTracker(null);
            car.AddAIAcceleration(1.2f);
            // The controller starts at the same 1.2 as the component, so a car the system leaves
            // alone still reads 1.2 afterwards.
            car.vehicle.controller!.SetAcceleration(1.2f);
        }
        // The finish is at 5000 along the track, so a position of 5000 minus inside leaves exactly
        // that distance to the line. This track position, not where the car stands in the scene,
        // is what separates the two rivals.
        near.AddCarPosition(5000f - inside, 0, 1);
        far.AddCarPosition(5000f - outside, 0, 1);
        var system = new SeasonAiFinishControlSpeedSystem(_contexts, Quillo.Game.QuilloGame.Current);
        system.Initialize();
        system.Execute();
        Assert.Equal(1.2f * table.GetSettings(inside).value1, near.vehicle.controller!.AccelerationTorque, 4);
        Assert.Equal(1.2f, far.vehicle.controller!.AccelerationTorque, 4);
    }

    /// <summary>
    /// A burning rival goes on while its tank holds anything and stops at zero. An idle one first
    /// lets its wait run down, here from 2 by one step; with no wait left but only a fifth of a
    /// tank it does not fire and draws a new wait.
    /// </summary>
    [Theory]
    // burning, tank, wait before → burns, wait after (null: a fresh draw within its range)
    [InlineData(true, 0.5f, 0f, true, 0f)]
    [InlineData(true, 0f, 0f, false, 0f)]
    [InlineData(false, 1f, 2f, false, 2f - DrivingRig.Step)]
    [InlineData(false, 0.2f, 0f, false, null)]
    public void A_rival_burns_its_tank_dry_and_between_goes_waits_its_turn(bool burning, float tank, float waitBefore,
        bool burns, float? waitAfter)
    {
        var rival = Rival(Vector3.Zero, 0f);
        // The tank value is a fraction, so 0.5 becomes 50 out of 100.
        rival.AddNitro(tank * 100f, 100f, 1f, burning, 1f, 0f, 100f);
        rival.AddSeasonAiNitro(waitBefore);
        // The engine must tick before the system runs, since the wait shrinks by the time of the
        // current frame.
        _rig.Engine.Tick(DrivingRig.Step);
        new SeasonAiNitroUseSystem(_contexts).Execute();
        Assert.Equal(burns, rival.isUseNitro);
        if (waitAfter is { } wait)
            Assert.Equal(wait, rival.seasonAiNitro.delay, 4);
        else
            Assert.InRange(rival.seasonAiNitro.delay, 5f, 7.5f);
    }

    [Fact]
    public void A_full_tank_ready_to_go_fires_on_an_even_chance_and_then_waits_longer()
    {
        var outcomes = new HashSet<bool>();
        // Forty fixed seeds give the same outcomes on every run, while an even chance would almost
        // never fall on one side forty times. The set must therefore end up with both true and
        // false.
        for (var seed = 1; seed <= 40; seed++)
        {
            var rival = Rival(Vector3.Zero, 0f);
            rival.AddNitro(100f, 100f, 1f, false, 1f, 0f, 100f);
            rival.AddSeasonAiNitro(0f);
            var system = new SeasonAiNitroUseSystem(_contexts) { random = new SeededRandom(seed) };
            system.Execute();
            outcomes.Add(rival.isUseNitro);
            if (rival.isUseNitro)
                Assert.InRange(rival.seasonAiNitro.delay, 10f, 15f);
            else
                Assert.InRange(rival.seasonAiNitro.delay, 5f, 7.5f);
            // The contexts are shared by all passes, so a rival left behind would be processed
            // again by the next pass's system.
            rival.Destroy();
        }
        Assert.Equal(2, outcomes.Count);
    }

    [Fact]
    public void A_rival_far_behind_lands_still_a_few_waypoints_behind_the_player_and_one_near_stays_put()
    {
        // Lays 21 waypoints 50 apart on a straight line from x = 0 to x = 1000, matching the
        // finish distance set below.
        var root = new SceneObject("Track");
        var items = new Transform?[21];
        for (var i = 0; i < items.Length; i++)
        {
            var point = new SceneObject("Point" + i);
            point.transform.SetParent(root.transform, false);
            point.transform.position = new Vector3(i * 50f, 0f, 0f);
            items[i] = point.transform;
        }
        var circuit = root.AddComponent<WaypointCircuit>();
        circuit.waypointList.items = items;
        circuit.circular = false;
        // Called after the points and the circular flag are set, because the cached distances
        // depend on both.
        circuit.CachePositionsAndDistances();
        _contexts.backEnd.SetTrack(circuit);
        _contexts.game.CreateEntity().AddFinish(new Vector3(1000f, 1000f, 0f), 1);
        // Just short of waypoint 16: the count back starts from waypoint 15.
        Player(new Vector3(790f, 0.7f, 0f));
        // The two rivals sit one unit either side of the teleporting distance: this one is just
        // beyond it, the near one just within. The speed given next makes the check for standing
        // still after the landing meaningful.
        var behind = Rival(new Vector3(-200f, 0.7f, 30f), -Ai.teleportingDistance - 1f);
        behind.vehicle.controller!.Rigid!.velocity = new Vector3(30f, 0f, 0f);
        var near = Rival(new Vector3(700f, 0.7f, 0f), -Ai.teleportingDistance + 1f);
        var system = new SeasonAiTeleportingSystem(_contexts, Quillo.Game.QuilloGame.Current) { random = new SeededRandom(7) };
        system.Initialize();
        system.Execute();

        // Counts back from waypoint 15 and converts to metres along the line. If numberOfWaypoints
        // were 5, the landing would be waypoint 10 at x = 500, accepted between 450 and 550.
        var landing = (15 - Ai.numberOfWaypoints) * 50f;
        var at = behind.gameObj.go!.transform.position;
        Assert.InRange(at.X, landing - 50f, landing + 50f);
        Assert.InRange(at.Z, -50f, 50f);
        Assert.Equal(Vector3.Zero, behind.vehicle.controller!.Rigid!.velocity);
        Assert.Equal(700f, near.gameObj.go!.transform.position.X, 3);
    }
}
