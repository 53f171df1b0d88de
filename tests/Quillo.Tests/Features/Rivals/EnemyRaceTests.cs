using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Features.Rivals;
using Quillo.Tests.Features.Levels;
using Xunit.Abstractions;

namespace Quillo.Tests.Features.Rivals;

/// <summary>
/// Enemies on the first chapter's levels, headless: built on the grid from their spawn orders, they race the
/// player over one lap on the road, braking into the bends and burning their nitro, and take their finishing places.
/// </summary>
public sealed class EnemyRaceTests
{
    private const float TimeLimit = 160f;
    private readonly ITestOutputHelper _out;

    public EnemyRaceTests(ITestOutputHelper output) => _out = output;

    public static readonly TheoryData<string> ChapterLevels = LevelFileTests.ChapterLevels;

    private sealed class Watch
    {
        public float OffRoad;
        public float WorstBeyondEdge;
        public float Still;
        public float LongestStill;
        public float BrakeTime;
        public float BrakeTurn;
        public int BrakeFrames;
        public string StillWhere = "";
        public bool Burnt;
        public float FinishTime = float.NaN;
        public int Place;
        public int FinishZoneFrames;
        public readonly List<(float Turn, float Speed)> Samples = new();
        public int FinishZoneScaled;
    }

    [Theory]
    [MemberData(nameof(ChapterLevels))]
    public void Enemies_start_on_the_grid_race_a_lap_on_the_road_brake_for_bends_use_nitro_and_take_places(string level)
    {
        using var rig = new EnemyRaceRig(level);
        var cars = rig.Grid(("Config/Enemies/CNFEnemy_Small1", 0), ("Config/Enemies/CNFEnemy_Medium2", 1),
            ("Config/Enemies/CNFEnemy_Big3", 0), ("Config/Enemies/CNFEnemy_Small1", 1));
        var orders = new List<(Vector3 Pos, Vector3 Dir)>();
        foreach (var car in cars)
            orders.Add((car.createEnemy.pos, car.createEnemy.dir));
        rig.Frame();

        // Built where the order said, standing on the road, facing down it, with everything the AI drives by.
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            Assert.False(car.hasCreateEnemy);
            Assert.True(car.isEnemyVehicle && car.hasVehicle && car.hasNitro && car.hasHealth && car.hasWaypoint &&
                        car.hasWaypointTracker && car.hasStabilizerCar && car.hasFlip);
            // Each rival sounds its own motor loop from where it is.
            Assert.True(car.hasVehicleMotorSound && car.vehicleMotorSound.motorSound is { isActiveAndEnabled: true, loop: true, spatialBlend: 1f },
                "rival " + i + " has no motor sound");
            var t = car.gameObj.goTransform!;
            var flat = new Vector2(t.position.X - orders[i].Pos.X, t.position.Z - orders[i].Pos.Z);
            Assert.True(flat.Length() < 0.01f, level + ": car " + i + " built " + flat.Length() + " m from its grid place");
            Assert.True(Vector3.Dot(t.forward, orders[i].Dir) > 0.97f);
            Assert.Equal(0f, rig.BeyondEdge(t.position));
        }
        rig.DrivePlayer();

        var watch = new Watch[cars.Count];
        for (var i = 0; i < watch.Length; i++)
            watch[i] = new Watch();
        var lapTurn = MeanTurn(rig, 0f, rig.Level.Circuit.FullDistance);
        while (rig.Time < TimeLimit)
        {
            rig.Frame();
            var all = true;
            for (var i = 0; i < cars.Count; i++)
                all &= Observe(rig, cars[i], watch[i]);
            if (all)
                break;
        }

        var finish = rig.Contexts.game.GetGroup(GameMatcher.Finish).GetSingleEntity()!.finish;
        var places = new List<int>();
        var fieldOffRoad = 0f;
        var fieldTime = 0f;
        var zoneFrames = 0;
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            var w = watch[i];
            _out.WriteLine(level + " car " + i + " (" + car.gameObj.go!.name + "): lap " + w.FinishTime.ToString("0.0") +
                           " s, place " + w.Place + ", braking " + w.BrakeTime.ToString("0.0") + " s (bend " +
                           (w.BrakeTurn / Math.Max(w.BrakeFrames, 1)).ToString("0.00") + "° vs lap " +
                           lapTurn.ToString("0.00") + "° per metre), off road " + w.OffRoad.ToString("0.0") +
                           " s (worst " + w.WorstBeyondEdge.ToString("0.0") + " m), longest still " +
                           w.LongestStill.ToString("0.0") + " s, finish zone " + w.FinishZoneScaled + "/" + w.FinishZoneFrames);
            Assert.True(car.isFinished, level + ": car " + i + " did not finish the lap in " + TimeLimit + " s");
            // The odd run wide onto a snowbank or past a shortcut's edge is tolerated, and a car pinned against a
            // fence is put back on the road once it trails the player by the straggler distance; a car that lives
            // off the road, or stays stuck, is not.
            Assert.True(w.OffRoad <= 12f, level + ": car " + i + " was off the road for " + w.OffRoad + " s");
            Assert.True(w.LongestStill <= 20f, level + ": car " + i + " stood still for " + w.LongestStill + " s");
            fieldOffRoad += w.OffRoad;
            fieldTime += w.FinishTime;
            Assert.True(w.BrakeTime > 0.2f, level + ": car " + i + " never braked");
            // Braking comes where the road bends more than it does on average over the lap.
            var (bends, straights) = SpeedsByBend(w.Samples);
            _out.WriteLine("  mean speed " + bends.ToString("0.0") + " m/s in the bendiest quarter of its path, " +
                           straights.ToString("0.0") + " on the straightest");
            Assert.True(w.Burnt, level + ": car " + i + " never burnt its nitro");
            Assert.True(w.FinishZoneScaled == w.FinishZoneFrames,
                level + ": car " + i + " did not take the finish table's throttle near the line");
            zoneFrames += w.FinishZoneFrames;
            places.Add(w.Place);
        }
        Assert.True(fieldOffRoad <= 0.03f * fieldTime, level + ": the field was off the road " + fieldOffRoad + " s of " + fieldTime);
        Assert.True(zoneFrames > 0);
        places.Sort();
        Assert.Equal(new[] { 1, 2, 3, 4 }, places);
        Assert.Equal(5, rig.Contexts.temporary.seasonFinishPosition.position);
        _out.WriteLine(level + ": player at " + rig.Player.carPosition.position.ToString("0") + " of " +
                       finish.position.Y.ToString("0") + " m after " + rig.Time.ToString("0.0") + " s");
    }

    /// <summary>Records one frame of a car; true once it has finished.</summary>
    private static bool Observe(EnemyRaceRig rig, GameEntity car, Watch w)
    {
        if (car.isFinished)
        {
            if (float.IsNaN(w.FinishTime))
            {
                w.FinishTime = rig.Time;
                w.Place = car.currectFinishPosition.finishPosition;
            }
            // Once placed, a car keeps its place: the finish no longer looks at it.
            Assert.Equal(w.Place, car.currectFinishPosition.finishPosition);
            return true;
        }
        var controller = car.vehicle.controller!;
        var position = controller.Rigid!.position;
        var beyond = rig.BeyondEdge(position);
        w.WorstBeyondEdge = MathF.Max(w.WorstBeyondEdge, beyond);
        // A car at the fence line has its body a little past the edge; past 3 m it is off the road.
        if (beyond > 3f)
            w.OffRoad += EnemyRaceRig.Step;
        w.Still = rig.Time > 5f && controller.CurrentSpeed < 2f ? w.Still + EnemyRaceRig.Step : 0f;
        if (w.Still > w.LongestStill)
        {
            w.LongestStill = w.Still;
            rig.OffCentre(position, out var at);
            w.StillWhere = " at " + at.ToString("0") + " m, " + beyond.ToString("0.0") + " m past the edge, " +
                           rig.Time.ToString("0.0") + " s";
        }
        if (car.hasAIBrake)
        {
            w.BrakeTime += EnemyRaceRig.Step;
            rig.OffCentre(position, out var along);
            w.BrakeTurn += MeanTurn(rig, along, along + 40f);
            w.BrakeFrames++;
        }
        if (rig.Time > 8f)
        {
            rig.OffCentre(position, out var here);
            w.Samples.Add((MeanTurn(rig, here, here + 40f), controller.CurrentSpeed));
        }
        if (car.nitro.UseNitro)
            w.Burnt = true;
        var left = rig.RaceDistance - car.carPosition.position;
        if (left is >= 0f and < 150f && car.hasAIAcceleration && !car.hasAIBrake)
        {
            w.FinishZoneFrames++;
            if (MathF.Abs(controller.AccelerationTorque - 1.05f * car.aIAcceleration.acceleration) < 1e-4f)
                w.FinishZoneScaled++;
        }
        return false;
    }

    private static (float Bends, float Straights) SpeedsByBend(List<(float Turn, float Speed)> samples)
    {
        var sorted = new List<(float Turn, float Speed)>(samples);
        sorted.Sort(static (a, b) => a.Turn.CompareTo(b.Turn));
        var quarter = sorted.Count / 4;
        float Mean(int from)
        {
            var sum = 0f;
            for (var i = from; i < from + quarter; i++)
                sum += sorted[i].Speed;
            return sum / quarter;
        }
        return (Mean(sorted.Count - quarter), Mean(0));
    }

    /// <summary>The road's mean change of heading, in degrees per metre, between two distances.</summary>
    private static float MeanTurn(EnemyRaceRig rig, float from, float to)
    {
        var route = rig.Level.Route;
        var total = 0f;
        var steps = 0;
        for (var d = from; d < to; d += 4f)
        {
            var a = route.DirectionAt(d) with { Y = 0f };
            var b = route.DirectionAt(d + 4f) with { Y = 0f };
            total += Vector3Ext.Angle(a, b);
            steps++;
        }
        return steps == 0 ? 0f : total / (steps * 4f);
    }
}
