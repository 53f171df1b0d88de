/*
 * Runs the arena's wave systems without loading a scene. A test builds the rig, passes UseWaves a
 * fight from Config and points from Starts, steps time with Frame and reads the cars through Wave.
 * The rig makes its engine current and puts its contexts and progress into static places, so two
 * rigs must not be alive at once. Dispose closes the progress, swaps in empty contexts and deletes
 * the folder.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Engine.Storage;
using Quillo.Features.Arena;
using Quillo.Progress;
using Quillo.Tests.Shared.Config;
namespace Quillo.Tests.Features.Arena;

/// <summary>The game's data, a fresh stored progress, start points on a line and the arena's wave systems run in order.</summary>
public sealed class ArenaRig : IDisposable
{
    private readonly ConfigFixture _data = ConfigFixture.GameData();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillo-arena-" + Guid.NewGuid().ToString("N"));
    private readonly List<ISystem> _systems = new();

    /// <summary>
    /// The engine is made current before the progress defaults are built from the current game, and
    /// the folder exists before the store opens on it. The reset then starts each rig from fresh
    /// progress.
    /// </summary>
    public ArenaRig()
    {
        _data.Engine.MakeCurrent();
        _data.Engine.Log.AddSink(Errors);
        Contexts.sharedInstance = Contexts;
        Directory.CreateDirectory(_folder);
        ProgressCokies.Open(new ProgressEnvironment(new PreferenceStore(_folder, _data.Log), _data.Log, new ConfigProgressDefaults(Quillo.Game.QuilloGame.Current)));
        ProgressCokies.ResetProgress();
    }

    public Contexts Contexts { get; } = new();

    public MemoryLogSink Errors { get; } = new();

    /// <summary>
    /// Points stand ten metres apart, and each has its own heading: the first faces halfway between
    /// X and Z, later ones turn further towards Z. A car on the wrong start can be told by position
    /// or direction.
    /// </summary>
    public Transform[] Starts(int count)
    {
        var starts = new Transform[count];
        for (var i = 0; i < count; i++)
        {
            var t = new SceneObject("Start" + i).transform;
            t.position = new Vector3(i * 10f, 0f, 5f);
            t.forward = Vector3.Normalize(new Vector3(1f, 0f, i + 1f));
            starts[i] = t;
        }
        return starts;
    }

    /// <summary>An arena of waves with the given car counts and lengths; every car is the same configured enemy.</summary>
    public static SCRArenaConfig Config(params (int Cars, float Time)[] waves)
    {
        var config = new SCRArenaConfig();
        var car = new SCREnemyConfigCar { namePrefab = "Car_B_2" };
        foreach (var (cars, time) in waves)
        {
            var wave = new SCRArenaConfig.WaveObject { timeToNextWave = time };
            // The cars share one enemy record, so the difficulty, equal to the index in the wave,
            // is what tells them apart.
            for (var i = 0; i < cars; i++)
                wave.enemies.Add(new SCRBaseLevelConfig.LevelEnemy { carEnemy = car, difficle = i });
            config.enemiesWaves.Add(wave);
        }
        return config;
    }

    /// <summary>The wave bookkeeping of the arena in the order the fight runs it.</summary>
    public void UseWaves(SCRArenaConfig config, Transform[] starts)
    {
        // The list order is the run order for Initialize, Execute and Cleanup alike. Call this
        // once per rig: a second call would add the systems again and initialize the first ones
        // twice.
        _systems.Add(new ArenaWaveSystem(Contexts));
        _systems.Add(new SetArenaStarts(Contexts, starts));
        _systems.Add(new ArenaSetEnemiesSystem(Contexts, Quillo.Game.QuilloGame.Current, config));
        _systems.Add(new SetPlayerStartArena(Contexts));
        _systems.Add(new CheckWaveSystem(Contexts));
        _systems.Add(new TimeCheckWaveSystem(Contexts, config));
        foreach (var system in _systems)
            (system as IInitializeSystem)?.Initialize();
    }

    public void Frame(float delta = 0.1f)
    {
        // Time moves first, so the systems see this frame's delta. Cleanup waits until the last
        // Execute is done, so what one system raises is still there for those after it.
        _data.Engine.Tick(delta);
        foreach (var system in _systems)
            (system as IExecuteSystem)?.Execute();
        foreach (var system in _systems)
            (system as ICleanupSystem)?.Cleanup();
    }

    /// <summary>
    /// Counts waves from zero and needs UseWaves to have run, since the systems fill the list.
    /// </summary>
    public List<GameEntity> Wave(int index) => Contexts.game.arenaEnemies.waves![index].entities!;

    public void Dispose()
    {
        // The progress is closed before its folder is deleted, so nothing is still using the store
        // there.
        ProgressCokies.Close();
        Contexts.sharedInstance = new Contexts();
        _data.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
