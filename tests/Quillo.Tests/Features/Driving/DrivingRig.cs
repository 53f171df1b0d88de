using System.Numerics;
using Quillo.Features.Driving;
using Quillo.Engine;
using Quillo.Engine.Physics;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Features.Driving;

/// <summary>A headless engine at the game's physics step with flat ground or the test circuit, and cars from the car data.</summary>
public sealed class DrivingRig : IDisposable
{
    public const float Step = 0.02f;

    public DrivingRig()
    {
        Engine = new GameEngine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        Engine.MakeCurrent();
        Engine.Time.fixedDeltaTime = Step;
        // The car configurations come from the game's own data beside the tests.
        Quillo.Shared.Config.ConfigAssets.UseEngine();
    }

    public GameEngine Engine { get; }

    public static CarHandling Handling(string car) => CarHandlingCatalog.Get(car);

    /// <summary>The slowest and the fastest car of the catalogue by speed cap.</summary>
    public static (string Slowest, string Fastest) Extremes()
    {
        var cars = CarHandlingCatalog.Table.cars;
        var slow = cars[0];
        var fast = cars[0];
        foreach (var car in cars)
        {
            if (car.maxVelocity < slow.maxVelocity) slow = car;
            if (car.maxVelocity > fast.maxVelocity) fast = car;
        }
        return (slow.car, fast.car);
    }

    public void FlatGround()
    {
        VehicleLayers.Name(PhysicsModule.Of(Engine).World.Layers);
        var ground = new SceneObject("Ground") { layer = VehicleLayers.Ground, isStatic = true };
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(4000f, 1f, 4000f);
    }

    public (VehicleController Car, VehicleStabilizerController Steering) Car(string id, Vector3 position,
        Quaternion rotation)
    {
        var handling = Handling(id);
        var car = VehicleBuilder.Build(handling, position, rotation, isPlayer: true, name: id);
        var steering = VehicleBuilder.AddStabilizer(car, handling);
        return (car, steering);
    }

    public void Run(float seconds, Action? everyFrame = null)
    {
        var frames = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < frames; i++)
        {
            everyFrame?.Invoke();
            Engine.Tick(Step);
        }
    }

    public void Dispose() => Engine.Shutdown();
}
