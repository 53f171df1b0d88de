using BenchmarkDotNet.Attributes;
using Quillo.Engine.Physics;

namespace Quillo.Bench.Physics;

/// <summary>
/// The cost of one fixed step of 0.02 s. Boxes: 200 dynamic 1 m boxes resting on a 20,000-triangle mesh ground,
/// kept awake or left to sleep. Cars: 20 compound bodies with 80 downward wheel rays per step, driving on it.
/// Real-time factor = 0.02 s / the mean time of one step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private PhysicsWorld _awake = null!;
    private PhysicsWorld _sleeping = null!;
    private PhysicsBenchScenes.Cars _cars = null!;

    [GlobalSetup]
    public void Setup()
    {
        _awake = PhysicsBenchScenes.Boxes(canSleep: false);
        _sleeping = PhysicsBenchScenes.Boxes(canSleep: true);
        _cars = new PhysicsBenchScenes.Cars();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _awake.Dispose();
        _sleeping.Dispose();
        _cars.World.Dispose();
    }

    [Benchmark(Description = "200 boxes awake on a mesh ground")]
    public void BoxesAwake() => _awake.Step(PhysicsBenchScenes.Step);

    [Benchmark(Description = "200 boxes free to sleep on a mesh ground")]
    public void BoxesSleeping() => _sleeping.Step(PhysicsBenchScenes.Step);

    [Benchmark(Description = "20 cars, 80 wheel rays, mesh ground")]
    public void Cars() => _cars.Step();
}
