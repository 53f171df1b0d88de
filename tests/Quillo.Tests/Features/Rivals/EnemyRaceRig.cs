using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Rivals;
using Quillo.Features.Levels;
using Quillo.Shared.Core.Entities;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Shared.Track;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Track;
using static Quillo.Shared.Config.SCRRatingValues;
using GameEngine = Quillo.Engine.Engine;
using PhysicsQuery = Quillo.Engine.Physics.Physics;

namespace Quillo.Tests.Features.Rivals;

/// <summary>
/// A headless race on a generated level: the player's car on the start line driven by the test driver, enemy spawn
/// orders laid out on the grid ahead of it as the level start lays them, and the race's systems run every frame in
/// their feature order after the engine's frame.
/// </summary>
public sealed class EnemyRaceRig : IDisposable
{
    public const float Step = 0.02f;

    private readonly Systems _systems = new();
    private readonly VehicleStabilizerController _playerSteering;
    private readonly Vector3[] _samples;
    private readonly float[] _sampleDistances;
    private readonly List<(Vector2 A, Vector2 B, float Half)> _shortcutSegments;

    public EnemyRaceRig(string level, int laps = 1, ETypeMissionRank rank = ETypeMissionRank.normal,
        Action<SCRAISettingsConfig>? tune = null)
    {
        Engine = new GameEngine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        Engine.MakeCurrent();
        Engine.Time.fixedDeltaTime = Step;
        ConfigAssets.UseEngine();
        EnemyCarTemplates.Register();
        Contexts = new Contexts();
        Level = LevelBuilder.Build(LevelLoader.Load(level));
        Settings = SCRAISettingsConfig.Instance!;
        tune?.Invoke(Settings);
        Rank = rank;

        var handling = CarHandlingCatalog.Get("Car_B_3");
        var start = Level.Start.transform;
        PlayerCar = VehicleBuilder.Build(handling, start.position + new Vector3(0f, 0.7f, 0f), start.rotation,
            isPlayer: true, name: "PlayerCar");
        _playerSteering = VehicleBuilder.AddStabilizer(PlayerCar, handling);

        Teleporting = new AITeleportingSystem(Contexts, Quillo.Game.QuilloGame.Current) { random = new SeededRandom(7) };
        Add(new InitTrackSystem(Contexts, Level.Circuit), new TrackPathSystem(Contexts),
            new CreateEnemySystem(Contexts, Quillo.Game.QuilloGame.Current, EntitySaveLoader.Instance), new VehicleSetSystem(Contexts),
            new VehicleRaceSetSystem(Contexts), new AttachTrackerSystem(Contexts), new RaceStandIns.Pose(Contexts),
            new CarPositionSystem(Contexts), new WayPointProgressSystem(Contexts),
            new AICarRotateSystem(Contexts), new AIUseNitroSystem(Contexts), new RaceEnabledEnemiesSystem(Contexts),
            new EnemyCarDistanceSystem(Contexts), new AIChoosePositionSystem(Contexts, Quillo.Game.QuilloGame.Current),
            new Quillo.Shared.Utility.DistanceToPlayerSystem(Contexts), new AIStartAccelerationSystem(Contexts),
            new AIControlSpeedSystem(Contexts, Quillo.Game.QuilloGame.Current, rank), Teleporting, new AIFinishControlSpeedSystem(Contexts, Quillo.Game.QuilloGame.Current, rank),
            new AIBrakeRemoveSystem(Contexts), new AIBrakeSystem(Contexts),
            new RaceStandIns.GroundRay(Contexts), new MoveSideCarSystem(Contexts), new EnemyFlipSystem(Contexts),
            new NitroSystem(Contexts), new FakeNitroSystem(Contexts), new AIFinishSystem(Contexts));
        _systems.Initialize();

        var length = Level.Circuit.FullDistance;
        var finishTracker = Level.Finish.AddComponent<WaypointProgressTracker>();
        finishTracker.targetName = "__FinishWaypoint";
        finishTracker.circuit = Level.Circuit;
        finishTracker.SetTargetMove();
        FinishX = finishTracker.ProgressDistance;
        RaceDistance = FinishX + length * (laps - 1);
        Contexts.game.CreateEntity().AddFinish(new Vector3(FinishX, RaceDistance, 0f), laps);

        Player = Contexts.game.CreateEntity();
        Player.isPlayer = true;
        Player.AddGameObj(PlayerCar.gameObject, PlayerCar.transform);
        Player.AddVehicle(PlayerCar, handling.maxVelocity, handling.handling, 0.8f, handling.time2Drifting,
            handling.position2Drift, handling.stiffnessCurve, handling.timeWheelRotation, handling.timeWheelOppRotation,
            handling.timeWheelToZero, handling.handleMaxRotation, 0f, 45f, handling.turnCoeficient);
        Player.isInited = true;
        (_samples, _sampleDistances) = Level.Route.Sample(2f);
        _shortcutSegments = ShortcutSegments();
    }

    public GameEngine Engine { get; }
    public Contexts Contexts { get; }
    public BuiltLevel Level { get; }
    public SCRAISettingsConfig Settings { get; }
    public ETypeMissionRank Rank { get; }
    public VehicleController PlayerCar { get; }
    public GameEntity Player { get; }
    public AITeleportingSystem Teleporting { get; }
    public float FinishX { get; }
    public float RaceDistance { get; }
    public float Time { get; private set; }

    /// <summary>The player drives round the course by the test driver, from the next frame on.</summary>
    public CircuitDriver DrivePlayer()
    {
        var driver = PlayerCar.gameObject.AddComponent<CircuitDriver>();
        driver.circuit = Level.Circuit;
        driver.tracker = Player.waypointTracker.tracker;
        driver.controller = PlayerCar;
        driver.stabilizer = _playerSteering;
        return driver;
    }

    /// <summary>
    /// Spawn orders for the grid, as the level start lays them: car i stands 10 × (i + 1) ahead of the start,
    /// 5 to the side, alternating; the first two ramp up from the slow start range, the rest from the ordinary one.
    /// </summary>
    public List<GameEntity> Grid(params (string Config, int Level)[] enemies)
    {
        var start = Level.Start.transform;
        var dir = start.forward;
        var side = Vector3.Cross(dir, Vector3.UnitY);
        var ramp = Settings.GetStartAccelerationSettings(Rank);
        var random = new SeededRandom(11);
        var list = new List<GameEntity>();
        for (var i = 0; i < enemies.Length; i++)
        {
            var config = ConfigAssets.Load<SCREnemyConfigCar>(enemies[i].Config)!;
            var e = Contexts.game.CreateEntity();
            var pos = start.position + dir * (10f * (i + 1)) + side * (5f * (i % 2 == 0 ? -1f : 1f));
            e.AddCreateEnemy(new SCRBaseLevelConfig.LevelEnemy { carEnemy = config, difficle = enemies[i].Level }, pos, dir);
            var time = random.Range(ramp.time._leftBorder, ramp.time._rightBorder);
            if (i < 2)
                e.AddAIStartAcceleration(ramp.slowAcceleration._leftBorder, ramp.slowAcceleration._rightBorder, time, 0f);
            else
                e.AddAIStartAcceleration(random.Range(ramp.acceleration._leftBorder, ramp.acceleration._rightBorder), 2f, time, 0f);
            list.Add(e);
        }
        return list;
    }

    public void Frame(Action? afterFrame = null)
    {
        Engine.Tick(Step);
        Time += Step;
        // The test driver steers the player's wheels itself; the car systems pass on what it chose.
        if (Player.hasMovingSide)
            Player.movingSide.axis = _playerSteering.Rotation;
        _systems.Execute();
        _systems.Cleanup();
        afterFrame?.Invoke();
    }

    /// <summary>Metres from the road's centreline, in the horizontal plane; shortcut roads count as road.</summary>
    public float OffCentre(Vector3 position, out float along)
    {
        var best = float.MaxValue;
        var index = 0;
        for (var i = 0; i < _samples.Length; i++)
        {
            var d = new Vector2(_samples[i].X - position.X, _samples[i].Z - position.Z).LengthSquared();
            if (d < best)
            {
                best = d;
                index = i;
            }
        }
        along = _sampleDistances[index];
        return MathF.Sqrt(best);
    }

    /// <summary>
    /// How far the point lies beyond the nearest road's edge, in metres in the horizontal plane (0 on the road):
    /// the main road by its centreline and width, shortcut roads by the line of their waypoints and their width.
    /// </summary>
    public float BeyondEdge(Vector3 position)
    {
        var offset = OffCentre(position, out var along);
        var beyond = MathF.Max(0f, offset - Level.Route.WidthAt(along) * 0.5f);
        var flat = new Vector2(position.X, position.Z);
        foreach (var (a, b, half) in _shortcutSegments)
            beyond = MathF.Min(beyond, MathF.Max(0f, SegmentDistance(flat, a, b) - half));
        return beyond;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    private List<(Vector2, Vector2, float)> ShortcutSegments()
    {
        var half = float.MaxValue;
        foreach (var cut in Level.Data.shortcuts)
            half = MathF.Min(half, cut.width * 0.5f);
        var list = new List<(Vector2, Vector2, float)>();
        var points = Level.Waypoints.Waypoints;
        foreach (var c in Level.Waypoints.Connectors)
        {
            if (!c.IsShortWay)
                continue;
            var a = points[c.From].Position;
            var b = points[c.To].Position;
            list.Add((new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), half));
        }
        return list;
    }

    private void Add(params ISystem[] systems)
    {
        foreach (var system in systems)
            _systems.Add(system);
    }

    public void Dispose() => Engine.Shutdown();
}
