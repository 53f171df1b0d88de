/*
 * Measures track lookups on a real level, with the engine set up but never ticked. Setup builds
 * the circuit, prepares a fixed set of query points near the road and spreads the trackers around
 * the lap. The two lookup benchmarks cycle through the points using a shared counter, while the
 * tracker benchmark calls the progress step directly.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillo.Features.Levels;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Shared.Track;
using Quillo.Features.Driving;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Bench.Track;

/// <summary>
/// The track lookups a race makes on the desert level: a nearest circuit point, a full distance lookup (placement,
/// a car put back on the road) and one frame's progress step of 20 trackers.
/// </summary>
[MemoryDiagnoser]
public class TrackProgressBenchmark
{
    private const int Cars = 20;
    private GameEngine _engine = null!;
    private WaypointCircuit _circuit = null!;
    private readonly WaypointProgressTracker[] _trackers = new WaypointProgressTracker[Cars];
    private readonly Vector3[] _queries = new Vector3[256];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { LogToConsole = false });
        _engine.MakeCurrent();
        var built = LevelBuilder.Build(LevelLoader.Load("Level_Desert"));
        _circuit = built.Circuit;
        // A fixed seed gives the same query points on every run, keeping results comparable.
        var random = new SeededRandom(5);
        for (var i = 0; i < _queries.Length; i++)
            _queries[i] = built.Route.Beside(random.Range(0f, _circuit.Length), random.Range(-8f, 8f));
        for (var i = 0; i < Cars; i++)
        {
            var car = new SceneObject("Car" + i);
            // Spaces the cars evenly by distance: car 5 of 20 starts a quarter of the way round.
            car.transform.position = _circuit.GetRoutePosition(_circuit.Length * i / Cars);
            _trackers[i] = car.AddComponent<WaypointProgressTracker>();
            _trackers[i].circuit = _circuit;
            // Called once the circuit is assigned and the car is in place.
            _trackers[i].SetTargetMove();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Shutdown();

    /// <summary>
    /// The mask wraps the counter over the 256 points, so 256 maps back to 0, and it still yields 0
    /// to 255 after the counter overflows to negative. It matches the array because 256 is a power
    /// of two; another length needs a different wrap.
    /// </summary>
    [Benchmark]
    public int NearestCircuitPoint() => _circuit.kdTree.FindCloseIndex(_queries[_next++ & 255]);

    [Benchmark]
    public float RoutedDistance() => _circuit.GetRoutedDistance(_queries[_next++ & 255]);

    [Benchmark]
    public float TwentyTrackersStep()
    {
        var sum = 0f;
        foreach (var tracker in _trackers)
            sum += tracker.SetRouteMove();
        return sum;
    }
}
