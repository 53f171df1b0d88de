/*
 * Builds a still race frame on which the HUD can be looked at without playing a race. Build
 * publishes a sample level, lays the ground and circuit, and builds the HUD before any car,
 * because each car is connected to HUD widgets as it is made. The player and rivals become
 * entities in the shared game contexts, each tied to a physical car. A driver component added last
 * receives them with the flags that choose the screen.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quillo.Shared.Config;
using Quillo.Features.Driving;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.Scenes;
using Quillo.Features.Hud;

namespace Quillo.Features.Hud;

/// <summary>
/// Development scenes of the race HUD over a still race frame on the test circuit: "HudPreview" mid-race with
/// rivals ahead, their bars and the player's panel filled with sample values; "HudCountdownPreview" the start,
/// briefing and countdown running; "HudFinishPreview" the result window of a won race; "HudPausePreview" the
/// pause screen; "HudRevivePreview" the revive countdown.
/// </summary>
public static class HudPreviewScene
{
    public const string Name = "HudPreview";
    public const string CountdownName = "HudCountdownPreview";
    public const string FinishName = "HudFinishPreview";
    public const string PauseName = "HudPausePreview";
    public const string ReviveName = "HudRevivePreview";
    public const string Car = "Car_B_3";

    /// <summary>
    /// Ahead and Side are offsets from the player's car along the track and across it: the first
    /// rival stands 16 in front and 3.5 against the right-hand vector.
    /// </summary>
    private static readonly (string Car, float Ahead, float Side, float Health, int Place, Color Paint)[] s_rivals =
    {
        ("Car_A_1", 16f, -3.5f, 0.8f, 1, Palette.ClassA),
        ("Car_C_1", 34f, 3f, 0.35f, 2, Palette.ClassC),
        ("Car_A_2", 70f, -2f, 1f, 3, Palette.ClassB),
    };



    /// <summary>
    /// The four flags do not alter the frame built here; they are only handed on to the sample
    /// value driver.
    /// </summary>
    public static RaceHud Build(bool countdown, bool finish = false, bool pause = false, bool revive = false)
    {
        var contexts = GameController.Contexts;
        var level = new SCRLevelConfig { laps = 3, sceneName = Quillo.Game.Scenes.GameScenes.LevelDesert, needPattern = 1 };
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = ETypeTask.FinishPosition, needValue = 3f });
        // Published before the HUD is built, so that HUD code reading the current mission finds
        // this level.
        contexts.global.ReplaceMissionAndSave(level, null);

        var circuit = Ground();
        // The direction of the circuit's first segment. Its first two points must differ, or
        // normalising a zero vector would spoil every position derived from it.
        var forward = Vector3.Normalize(circuit.Points[1] - circuit.Points[0]);
        // For a forward along +Z this gives +X, so a positive Side moves a rival towards +X.
        var right = Vector3.Cross(Vector3.UnitY, forward);
        // Moves the whole group 40 along the straight; the farthest rival, 70 ahead, then stands
        // 110 from the start position.
        var start = circuit.StartPosition + forward * 40f;

        var hud = RaceHudBuilder.Build();
        new SceneObject("HUD systems").AddComponent<HudPreviewSystems>().Build(contexts);

        var player = CarEntity(contexts, Car, start, circuit.StartRotation, isPlayer: true, Palette.PlayerMarker);
        var stat = hud.PlayerStat;
        // The 2500 matches the player's health set in CarEntity, as the rivals' 1000 below matches
        // theirs; change each pair together.
        player.SetHpBar(stat.playerHpBar!, 2500f);
        player.AddHealthListener(stat.damageIndicator!);
        player.AddPositionListeners(stat.position!);
        player.AddVelocityListener(stat.speedometer!);
        player.AddDriftListener(stat.driftObj!);
        player.AddDriftRemovedListener(stat.driftObj!);
        contexts.game.CreateEntity().AddAnyPlayerPositionListener(hud.Place);

        var places = new List<GameEntity>();
        foreach (var rival in s_rivals)
        {
            var car = CarEntity(contexts, rival.Car, start + forward * rival.Ahead + right * rival.Side, circuit.StartRotation, false,
                rival.Paint);
            car.isEnemyVehicle = true;
            var template = hud.EnemyStats.ordinaryEnemyStats.healthStat!;
            // Each rival gets its own copy beside the template, and the copy is switched on
            // explicitly so that it shows even if the template is inactive.
            var bar = EngineObject.Instantiate(template, template.transform.parent);
            bar.gameObject.SetActive(true);
            car.SetHpBar(bar, 1000f);
            car.AddDistanceAndRankListeners(bar);
            car.AddEnemyPositionListeners(bar.positionCar);
            if (bar.GetComponentInChildren<HUDEnemyPowerShield>(true) is { } shield) car.AddShieldProgressBarListeners(shield);
            RaceHudScene.RivalMarker(hud, car);
            // Keeps the order of s_rivals, so index 0 is the rival 16 ahead.
            places.Add(car);
        }
        // The player's marker draws over the rivals'.
        hud.PlayerMarker.transform.SetAsLastSibling();

        CameraBehind(start, forward);
        var driver = new SceneObject("HUD sample values").AddComponent<HudPreviewValues>();
        driver.Setup(player, places, countdown, finish, pause, revive);
        return hud;
    }

    private static TestCircuit Ground()
    {
        // Fifty physics steps a second.
        Engine.Engine.Current.Time.fixedDeltaTime = 0.02f;
        VehicleLayers.Name(PhysicsModule.Of(Engine.Engine.Current).World.Layers);
        var ground = new SceneObject("Ground") { layer = VehicleLayers.Ground, isStatic = true };
        // The box is 1 high and centred at −0.55, so its top lies at −0.05. The visible plane at
        // −0.04 sits just above it.
        ground.transform.position = new Vector3(40f, -0.55f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(1200f, 1f, 1200f);
        var look = new SceneObject("GroundLook");
        look.transform.position = new Vector3(40f, -0.04f, 0f);
        look.AddComponent<MeshFilter>().sharedMesh = Primitives.Plane(1200f, 1200f, 24, 24);
        look.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.CityGround, "Ground");
        var circuit = TestCircuit.Build(straight: 240f);
        var points = new Vector3[circuit.Points.Count];
        // Lifts the drawn road 0.01 above the circuit's points. Where those are at height 0, it
        // clears the ground plane by 0.05, which keeps the two surfaces from flickering through
        // each other.
        for (var i = 0; i < points.Length; i++) points[i] = circuit.Points[i] + new Vector3(0f, 0.01f, 0f);
        var road = new SceneObject("RoadLook");
        road.AddComponent<MeshFilter>().sharedMesh = Primitives.Ribbon(points, circuit.Width, uvLength: 12f, closed: true);
        road.AddComponent<MeshRenderer>().sharedMaterial = new Material("Road") { mainTexture = EnvironmentBuilder.RoadTexture() };
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.transform.rotation = QuaternionExt.LookRotation(new Vector3(-0.5f, -0.8f, 0.3f));
        return circuit;
    }

    /// <summary>
    /// Builds the physical car first, then an entity that refers to it. isPlayer sets the entity's
    /// player mark and picks its health, 2500 against a rival's 1000.
    /// </summary>
    private static GameEntity CarEntity(Contexts contexts, string name, Vector3 position, Quaternion rotation, bool isPlayer, Color paint)
    {
        var handling = CarHandlingCatalog.Get(name);
        // The car is built 0.7 above the given point, so callers pass a position on the road
        // surface.
        var car = VehicleBuilder.Build(handling, position + new Vector3(0f, 0.7f, 0f), rotation, isPlayer, name);
        CarVisuals.Dress(car, handling, paint);
        var entity = contexts.game.CreateEntity();
        entity.isPlayer = isPlayer;
        entity.AddGameObj(car.gameObject, car.transform);
        entity.AddHealth(isPlayer ? 2500f : 1000f, isPlayer ? 2500f : 1000f);
        // The arguments go by position and many are plain numbers, so a swapped pair would still
        // compile. All but the literals 0.8, 0 and 60 come from the built car or its handling
        // record.
        entity.AddVehicle(car, handling.maxVelocity, handling.handling, 0.8f, handling.time2Drifting, handling.position2Drift,
            handling.stiffnessCurve, handling.timeWheelRotation, handling.timeWheelOppRotation, handling.timeWheelToZero,
            handling.handleMaxRotation, 0f, 60f, handling.turnCoeficient);
        return entity;
    }

    private static void CameraBehind(Vector3 car, Vector3 forward)
    {
        // The tag marks this as the scene's main camera for code that looks it up that way.
        var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Palette.CityHorizon;
        camera.farClipPlane = 1500f;
        camera.fieldOfView = 60f;
        // The eye is 9 behind the car and 4.2 above it, and looks at a point 12 ahead at the car's
        // height. On a level track the view runs 21 forward and 4.2 down, a tilt of about 11
        // degrees.
        var eye = car - forward * 9f + new Vector3(0f, 4.2f, 0f);
        cameraObject.transform.SetPositionAndRotation(eye, QuaternionExt.LookRotation(car + forward * 12f - eye));
    }
}
