/*
 * Moves a car object along a closed loop in half-unit steps and checks the lap count and race
 * distance that the track systems write on its entity. The constructor lays the loop, puts the car
 * at distance 30, creates the car and finish entities and runs one frame. DriveTo then repeats the
 * same cycle: move the car, tick the engine, run the three systems, note any lap change. The car
 * has no physics here, so its true distance is known from _driven and can be held against what the
 * systems report.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Shared.Track;
using Quillo.Features.Driving;

namespace Quillo.Tests.Shared.Track;

/// <summary>A car moved along the centreline of a loop with the race systems run every frame, as in a race.</summary>
public sealed class LapTests : TrackTest
{
    private const float FinishDistance = 40f;

    private readonly Contexts _contexts = new();
    private readonly WaypointCircuit _circuit;
    private readonly GameEntity _car;
    private readonly SceneObject _carObject;
    private readonly CarPositionSystem _carPosition;
    private readonly WayPointProgressSystem _progress;
    private readonly LapSystem _laps;
    /// <summary>
    /// Holds each lap change with the driven distance at which it was seen, in order; only DriveTo
    /// adds to it.
    /// </summary>
    private readonly List<(int Lap, float Distance)> _changes = new();
    private float _driven;

    public LapTests()
    {
        _circuit = Circuit(true, Ellipse(60, 300f, 220f));
        _circuit.GetRoutePosition(0f);
        _carObject = new SceneObject("Car");
        // The start lies between the loop's first point at 0 and the finish line at 40, so a test
        // can cross either one alone.
        _driven = 30f;
        _carObject.transform.position = _circuit.GetRoutePosition(_driven);
        var tracker = _carObject.AddComponent<WaypointProgressTracker>();
        tracker.circuit = _circuit;

        _car = _contexts.game.CreateEntity();
        _car.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent());
        _car.AddWaypointTracker(tracker);
        _car.AddLap(1);
        _car.AddCarPosition(0f, -1, 1);
        _contexts.game.CreateEntity().AddFinish(new Vector3(FinishDistance, 0f, 0f), 2);

        _carPosition = new CarPositionSystem(_contexts);
        _progress = new WayPointProgressSystem(_contexts);
        _laps = new LapSystem(_contexts);
        Frames(1);
        RunSystems();
    }

    private float Length => _circuit.Length;

    [Fact]
    public void Laps_count_at_the_finish_line_and_backing_over_it_takes_the_lap_back()
    {
        Assert.Equal(1, _car.lap.value);

        DriveTo(45f);
        Assert.Equal(2, _car.lap.value);
        DriveTo(35f);
        Assert.Equal(1, _car.lap.value);
        DriveTo(45f);
        Assert.Equal(2, _car.lap.value);
        DriveTo(Length + 45f);
        Assert.Equal(3, _car.lap.value);

        Assert.Equal(new[] { 2, 1, 2, 3 }, _changes.ConvertAll(c => c.Lap));
        foreach (var change in _changes)
        {
            // The remainder folds a later crossing back into one loop: Length + 40.5 becomes 40.5.
            // The margin of 1.5 is three steps of the drive.
            var along = change.Distance % Length;
            Assert.InRange(along, FinishDistance - 1.5f, FinishDistance + 1.5f);
        }
    }

    [Fact]
    public void Backing_over_the_start_of_the_loop_gives_a_negative_distance_and_no_lap()
    {
        DriveTo(-25f);
        // Backing from 30 to -25 crosses the loop's first point but not the finish line, so the
        // stage changes and both lap counts stay at 1.
        Assert.Equal(-2, _car.carPosition.stage);
        Assert.InRange(_car.carPosition.position, -27f, -23f);
        Assert.Equal(1, _car.lap.value);
        Assert.Equal(1, _car.carPosition.waypointLap);

        DriveTo(20f);
        Assert.Equal(0, _car.carPosition.stage);
        Assert.Equal(1, _car.carPosition.waypointLap);
        Assert.InRange(_car.carPosition.position, 18f, 22f);
        Assert.Equal(1, _car.lap.value);
        Assert.Empty(_changes);
    }

    [Fact]
    public void Race_distance_grows_without_a_jump_over_two_laps()
    {
        var previous = _car.carPosition.position;
        DriveTo(2f * Length + 10f, check: position =>
        {
            // The car moves at most 0.5 a frame, so a gain above 1 would be a jump where the loop
            // closes, and one below 0.01 a stall.
            Assert.InRange(position - previous, 0.01f, 1.0f);
            previous = position;
        });
        Assert.Equal(3, _car.carPosition.waypointLap);
        // The finish line is passed at 40 and Length + 40. The drive ends at 2 * Length + 10,
        // before a third crossing, so the lap is 3.
        Assert.Equal(3, _car.lap.value);
        Assert.InRange(_car.carPosition.position, 2f * Length + 8f, 2f * Length + 12f);
    }

    /// <summary>
    /// With the finish at 100 and a loop of 1000, the line itself still belongs to the lap before
    /// it: 100 is lap 1 and 100.5 is lap 2. Lap 1 reaches back to -900, so -850 is lap 1 and -950
    /// is lap 0.
    /// </summary>
    [Theory]
    [InlineData(50f, 1)]
    [InlineData(100f, 1)]
    [InlineData(100.5f, 2)]
    [InlineData(1100f, 2)]
    [InlineData(1100.5f, 3)]
    [InlineData(-850f, 1)]
    [InlineData(-950f, 0)]
    public void Lap_of_a_race_distance(float position, int lap) =>
        Assert.Equal(lap, LapSystem.LapOf(position, 100f, 1000f));

    private void DriveTo(float target, Action<float>? check = null)
    {
        const float step = 0.5f;
        while (MathF.Abs(target - _driven) > 1e-3f)
        {
            // The clamp gives the step its direction and shortens the last one, so the car lands
            // on the target instead of swinging round it.
            _driven += Math.Clamp(target - _driven, -step, step);
            _carObject.transform.position = _circuit.GetRoutePosition(_driven);
            Frames(1);
            // Read before the systems run, since the lap system overwrites it.
            var lap = _car.lap.value;
            RunSystems();
            if (_car.lap.value != lap)
                _changes.Add((_car.lap.value, _driven < 0f ? _driven + Length : _driven));
            // A negative distance gets one loop added, because % in C# keeps the sign and would
            // leave it below zero.
            check?.Invoke(_car.carPosition.position);
        }
    }

    private void RunSystems()
    {
        _carPosition.Execute();
        _progress.Execute();
        _laps.Execute();
    }
}
