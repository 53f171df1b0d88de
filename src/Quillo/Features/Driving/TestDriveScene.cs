using System.Numerics;
using Quillo.Features.Driving;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.Scenes;

namespace Quillo.Features.Driving;

/// <summary>
/// A development scene: one car on a flat test ground with the test circuit laid on it. The car laps the circuit
/// by itself until the keyboard or a gamepad takes over.
/// </summary>
public static class TestDriveScene
{
    public const string Name = Quillo.Game.Scenes.GameScenes.TestDrive;

    // The running game's choice: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public string Car = "Car_B_3";
    }

    /// <summary>The car driven; any car of the handling data.</summary>
    public static string Car
    {
        get => Held.Car;
        set => Held.Car = value;
    }

    public static void Build(Scene scene)
    {
        Engine.Engine.Current.Time.fixedDeltaTime = 0.02f;
        VehicleLayers.Name(PhysicsModule.Of(Engine.Engine.Current).World.Layers);

        var ground = new SceneObject("Ground") { layer = VehicleLayers.Ground, isStatic = true };
        ground.transform.position = new Vector3(40f, -0.55f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(1200f, 1f, 1200f);
        var groundLook = new SceneObject("GroundLook");
        groundLook.transform.position = new Vector3(40f, -0.04f, 0f);
        groundLook.AddComponent<MeshFilter>().sharedMesh = Primitives.Plane(1200f, 1200f, 24, 24);
        groundLook.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.CityGround, "Ground");

        var circuit = TestCircuit.Build();
        var points = new Vector3[circuit.Points.Count];
        for (var i = 0; i < points.Length; i++)
            points[i] = circuit.Points[i] + new Vector3(0f, 0.01f, 0f);
        var road = new SceneObject("RoadLook");
        road.AddComponent<MeshFilter>().sharedMesh = Primitives.Ribbon(points, circuit.Width, uvLength: 12f, closed: true);
        road.AddComponent<MeshRenderer>().sharedMaterial = new Material("Road") { mainTexture = EnvironmentBuilder.RoadTexture() };

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.transform.rotation = QuaternionExt.LookRotation(new Vector3(-0.5f, -0.8f, 0.3f));

        var handling = CarHandlingCatalog.Get(Car);
        var car = VehicleBuilder.Build(handling, circuit.StartPosition + new Vector3(0f, 0.7f, 0f), circuit.StartRotation,
            isPlayer: true, name: "PlayerCar");
        CarVisuals.Dress(car, handling, Palette.ClassB);
        EngineSoundKit.Dress(car);

        // The car as a race knows it: an entity whose components the driving systems turn into control.
        var contexts = new Contexts();
        new SceneObject("DrivingSystems").AddComponent<TestDriveSystems>().Build(contexts);
        car.game = contexts.game;
        var entity = contexts.game.CreateEntity();
        entity.isPlayer = true;
        entity.AddVehicle(car, handling.maxVelocity, handling.handling, 0.8f, handling.time2Drifting, handling.position2Drift,
            handling.stiffnessCurve, handling.timeWheelRotation, handling.timeWheelOppRotation, handling.timeWheelToZero,
            handling.handleMaxRotation, 0f, 60f, handling.turnCoeficient);
        entity.AddNitro(2.5f, 2.5f, 0.05f, false, 10f, 0f, 2.5f);
        entity.AddNitroRegenDrift(0.2f, 0f);
        EntityLinkRegistry.Link(car.gameObject, entity);

        var autopilot = car.gameObject.AddComponent<PathFollower>();
        autopilot.Setup(circuit, car, entity);
        // R records the car's motion into a clip, F ends the recording.
        car.gameObject.AddComponent<Quillo.Features.Driving.CarPositionRecorder>();
        var driver = car.gameObject.AddComponent<TestDriveDriver>();
        driver.Setup(controller: car, autopilot, car: entity, input: contexts.input);

        var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Palette.CityHorizon;
        camera.farClipPlane = 1500f;
        cameraObject.AddComponent<AudioListener>();
        var chase = cameraObject.AddComponent<ChaseCamera>();
        chase.Setup(car.transform);
        chase.Snap();
    }
}
