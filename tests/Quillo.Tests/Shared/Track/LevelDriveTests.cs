/*
 * Drives a physical car round a built level until its race distance passes the second finish
 * crossing, then compares the track systems' figures with a path measured separately. Drive builds
 * the level and car, initialises the track systems, measures the finish, and only then creates the
 * player entity and attaches its tracker. The main loop ticks the engine first and runs the
 * position, progress and lap systems on the result. In the same pass it finds the car's nearest
 * centreline sample, from which it sums the travelled path and keeps the worst sideways offset.
 * The checks after the loop use only these collected values.
 */
using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Shared.Track;
using Quillo.Features.Driving;
using Xunit.Abstractions;
using GameEngine = Quillo.Engine.Engine;
using PhysicsQuery = Quillo.Engine.Physics.Physics;
using Quillo.Tests.Features.Levels;

namespace Quillo.Tests.Shared.Track;

/// <summary>
/// A car driven two laps of each first-chapter level with the race's track systems running every frame: the laps
/// they count and the race distance they report are checked against the car's actual path.
/// </summary>
public sealed class LevelDriveTests
{
    private const float Step = 0.02f;
    private readonly ITestOutputHelper _out;

    public LevelDriveTests(ITestOutputHelper output) => _out = output;

    public static readonly TheoryData<string> ChapterLevels = LevelFileTests.ChapterLevels;

    [Theory]
    [MemberData(nameof(ChapterLevels))]
    public void A_car_drives_two_laps_and_the_track_systems_count_them(string name)
    {
        var engine = new GameEngine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        try
        {
            // The level and car are built without being handed an engine, so this one has to be
            // current first.
            engine.MakeCurrent();
            // The physics step equals the tick length, so one tick advances physics by one step.
            engine.Time.fixedDeltaTime = Step;
            Drive(engine, name);
        }
        finally
        {
            // Runs after a failed check too, so the engine of one level doesn't outlive its case.
            engine.Shutdown();
        }
    }

    private void Drive(GameEngine engine, string name)
    {
        var built = LevelBuilder.Build(LevelLoader.Load(name));
        var contexts = new Contexts();
        var handling = CarHandlingCatalog.Get("Car_B_3");
        var start = built.Start.transform;
        // The car starts 5 units back along the start object's right axis and 0.7 above it.
        var car = VehicleBuilder.Build(handling, start.position - start.right * 5f + new Vector3(0f, 0.7f, 0f),
            start.rotation, isPlayer: true, name: "PlayerCar");
        var steering = VehicleBuilder.AddStabilizer(car, handling);

        var init = new InitTrackSystem(contexts, built.Circuit);
        var path = new TrackPathSystem(contexts);
        var raceSet = new VehicleRaceSetSystem(contexts);
        var attach = new AttachTrackerSystem(contexts);
        var carPosition = new CarPositionSystem(contexts);
        var progress = new WayPointProgressSystem(contexts);
        var laps = new LapSystem(contexts);
        init.Initialize();
        path.Initialize();

        // The finish line's distance, measured as the finish check measures it: a tracker on the finish object.
        var finishTracker = built.Finish.AddComponent<WaypointProgressTracker>();
        finishTracker.targetName = "__FinishWaypoint";
        finishTracker.circuit = built.Circuit;
        // Called by hand because the engine hasn't ticked yet, and the finish distance is read
        // from this tracker just below.
        finishTracker.SetTargetMove();
        var length = built.Circuit.FullDistance;
        const int needLaps = 2;
        var finishX = finishTracker.ProgressDistance;
        // X holds the first crossing and Y the last. With a finish at 40 and a loop of 1000, two
        // laps give 40 and 1040.
        contexts.game.CreateEntity().AddFinish(new Vector3(finishX, finishX + length * (needLaps - 1), 0f), needLaps);
        var finishY = finishX + length * (needLaps - 1);

        var entity = contexts.game.CreateEntity();
        entity.isPlayer = true;
        entity.AddGameObj(car.gameObject, car.transform);
        entity.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent { controller = car });
        // The entity must have its player flag, object and vehicle before the next two systems
        // run; the tracker read after them is what they leave on it.
        entity.isInited = true;
        raceSet.Execute();
        attach.Execute();
        var tracker = entity.waypointTracker.tracker!;
        var driver = car.gameObject.AddComponent<CircuitDriver>();
        driver.circuit = built.Circuit;
        driver.tracker = tracker;
        driver.controller = car;
        driver.stabilizer = steering;

        var changes = new List<(int Lap, float Distance, float Progress)>();
        var (samples, sampleDistances) = built.Route.Sample(2f);
        // A negative value means there is no earlier sample, so the first pass adds nothing to the
        // path.
        var lastAlong = -1f;
        var travelled = 0f;
        var worstOffset = 0f;
        var worstAt = 0f;
        // NaN marks the start as not yet taken. It is read after the systems' first run, so the
        // race distance is measured from a computed value.
        var startPosition = float.NaN;
        var time = 0f;
        var finished = false;
        // The limit is simulated time: 420 s at 0.02 s a tick is about 21,000 ticks, after which
        // the finish check fails.
        while (time < 420f)
        {
            engine.Tick(Step);
            time += Step;
            carPosition.Execute();
            progress.Execute();
            // Taken between the progress and lap systems, so the comparison below sees only what
            // the lap system changed.
            var lap = entity.lap.value;
            laps.Execute();
            if (float.IsNaN(startPosition))
                startPosition = entity.carPosition.position;
            if (entity.lap.value != lap)
                changes.Add((entity.lap.value, entity.carPosition.position, tracker.ProgressDistance));

            // The car's own path, measured apart from the track code: nearest point of the sampled centreline.
            var along = Nearest(samples, sampleDistances, car.transform.position, out var offset);
            // Where the waypoint graph sends the car down a shortcut, it is on that branch's road, not off the route.
            if (offset > worstOffset && !OverShortcut(car.transform.position))
            {
                worstOffset = offset;
                worstAt = along;
            }
            if (lastAlong >= 0f)
            {
                var step = along - lastAlong;
                // Undoes the jump where the loop closes. On a loop of 1000, going from 995 to 3
                // gives -992, which becomes 8; going back from 3 to 995 gives 992, which becomes
                // -8.
                if (step < -length * 0.5f) step += length;
                else if (step > length * 0.5f) step -= length;
                travelled += step;
            }
            lastAlong = along;
            // Tested after the lap change is recorded, so the change on the final crossing is
            // already in the list.
            if (entity.carPosition.position > finishY)
            {
                finished = true;
                break;
            }
        }

        var raced = entity.carPosition.position - startPosition;
        _out.WriteLine(name + ": lap " + length + " m, finish at " + finishX + " m; finished " + finished + " after " + time +
                       " s; race distance " + raced + " m, path " + travelled + " m, worst offset " + worstOffset + " m at " + worstAt + " m");
        foreach (var c in changes)
            _out.WriteLine("  lap " + c.Lap + " at race distance " + c.Distance + " (progress " + c.Progress + ")");

        Assert.True(finished, name + ": the car did not finish two laps in " + time + " s");
        Assert.Equal(new[] { 2, 3 }, changes.ConvertAll(c => c.Lap));
        foreach (var c in changes)
            Assert.InRange(c.Progress, finishX - 2f, finishX + 2f);
        // The race ends on the second crossing of the finish line, just before the loop's first point comes round
        // again: the progress system has counted one pass over it.
        Assert.Equal(2, entity.carPosition.waypointLap);
        // The two distances may differ by one percent of a loop, so by 10 on a loop of 1000.
        Assert.InRange(raced, travelled - 0.01f * length, travelled + 0.01f * length);
        // The car may stray half the road's width at the worst spot plus 1: on a road 12 wide,
        // that is 7.
        Assert.InRange(worstOffset, 0f, built.Route.WidthAt(worstAt) * 0.5f + 1f);
    }

    /// <summary>
    /// Casts a ray from 2 above the position straight down for 10, so it finds ground as far as 8
    /// below. No hit counts as not on a shortcut.
    /// </summary>
    private static bool OverShortcut(Vector3 position) =>
        PhysicsQuery.Raycast(position + Vector3.UnitY * 2f, -Vector3.UnitY, out var hit, 10f) &&
        hit.collider != null && hit.collider.gameObject.name.StartsWith("Shortcut_", StringComparison.Ordinal);

    /// <summary>
    /// Scans all samples on the flat, so height plays no part, and keeps the first of equally near
    /// ones. The two arrays run in parallel and must not be empty, since index 0 is read even when
    /// nothing was found.
    /// </summary>
    private static float Nearest(Vector3[] samples, float[] distances, Vector3 position, out float offset)
    {
        var best = float.MaxValue;
        var index = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var d = new Vector2(samples[i].X - position.X, samples[i].Z - position.Z).LengthSquared();
            if (d < best)
            {
                best = d;
                index = i;
            }
        }
        offset = MathF.Sqrt(best);
        return distances[index];
    }
}
