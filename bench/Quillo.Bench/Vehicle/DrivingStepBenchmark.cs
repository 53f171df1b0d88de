using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillo.Features.Driving;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Bench.Vehicle;

/// <summary>
/// One fixed step (0.02 s) of 20 cars with four wheels each, driven by path followers round the test circuit: the
/// wheels' probes and tyre forces, the controllers and stabilisers, and the physics world. Real-time factor is
/// 0.02 s over the measured time.
/// </summary>
[MemoryDiagnoser]
public class DrivingStepBenchmark
{
    private const float Step = 0.02f;
    private const int CarCount = 20;
    private GameEngine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { LogToConsole = false });
        _engine.MakeCurrent();
        _engine.Time.fixedDeltaTime = Step;
        var circuit = TestCircuit.Build();
        var cars = CarHandlingCatalog.Table.cars;
        for (var i = 0; i < CarCount; i++)
        {
            var handling = cars[i % cars.Count];
            var along = circuit.Length * i / CarCount;
            var position = circuit.PointAt(along) + new Vector3(0f, 0.6f, 0f);
            var heading = QuaternionExt.LookRotation(circuit.PointAt(along + 2f) - circuit.PointAt(along));
            var car = VehicleBuilder.Build(handling, position, heading, isPlayer: i == 0, name: handling.car);
            var driver = car.gameObject.AddComponent<PathFollower>();
            driver.circuit = circuit;
            driver.controller = car;
            driver.stabilizer = VehicleBuilder.AddStabilizer(car, handling);
        }
        for (var i = 0; i < 250; i++) _engine.Tick(Step);
    }

    [Benchmark]
    public void FixedStep() => _engine.Tick(Step);

    [GlobalCleanup]
    public void Cleanup() => _engine.Shutdown();
}
