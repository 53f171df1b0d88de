using Quillo.Engine;
using Quillo.Engine.Scenes;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Progress;

/// <summary>
/// Saves the stored progress when the engine finishes loading a scene, again once that scene's objects have started
/// (what they filled in then is written with the scene's load, not by the first auto-save a few seconds into the
/// screen), when the game is paused or resumed and when it quits. It lives on an object kept across scene loads;
/// <see cref="Attach"/> makes it once per engine.
/// A store that was never opened or never loaded is not saved (there is nothing new to write).
/// </summary>
/// <remarks>The game controller calls <see cref="Attach"/> once at start-up, before the first access to the progress.</remarks>
public sealed class ProgressLifecycle : Behaviour
{
    public const string ObjectName = "ProgressLifecycle";

    /// <summary>
    /// The frames after a scene's load in which its objects start: those there at the load start in the first, those
    /// they switch on in the second.
    /// </summary>
    public const int SceneStartFrames = 2;

    private SceneState? _scenes;
    private int _framesToSceneStarted;

    /// <summary>
    /// While this holds (a race counting down or driven), what a scene's first frames filled in is not written then:
    /// the race's own save, when it pauses, ends or is left, writes it.
    /// </summary>
    public Func<bool>? SceneStartSaveWaits { get; set; }

    /// <summary>
    /// Puts the save hooks on the engine and, when the progress store has no environment yet, opens it over the
    /// engine's preferences, log and calendar with the given configuration and services (local stand-ins when
    /// null), for as long as that engine runs. A second call for the same engine returns the hooks already there.
    /// </summary>
    public static ProgressLifecycle Attach(GameEngine engine, IProgressDefaults? defaults = null, IProgressServices? services = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.MakeCurrent();
        var progress = Quillo.Game.QuilloGame.Of(engine).Progress;
        if (!progress.IsOpen)
        {
            var clock = new ProgressClock(() => engine.Clock.UtcNow);
            var environment = new ProgressEnvironment(engine.Prefs, engine.Log, defaults, clock, services: services);
            progress.Open(environment);
            // The store works through this engine's preferences, log and clock: once the engine is gone, the next
            // game opens the store over its own instead of reading a stopped clock and writing into a removed folder.
            engine.ShuttingDown += () =>
            {
                // A save still being written reaches the disk before the game goes.
                environment.Preferences.WaitForSaves();
                if (progress.IsOpen && ReferenceEquals(progress.Environment, environment))
                    ProgressCokies.Close();
            };
        }
        foreach (var root in engine.Scenes.persistentScene.GetRootGameObjects())
        {
            if (root.GetComponent<ProgressLifecycle>() is { } existing)
            {
                return existing;
            }
        }
        var holder = new SceneObject(ObjectName);
        DontDestroyOnLoad(holder);
        return holder.AddComponent<ProgressLifecycle>();
    }

    protected override void Awake()
    {
        _scenes = GameEngine.Current.Scenes;
        _scenes.sceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (_scenes is not null)
        {
            _scenes.sceneLoaded -= OnSceneLoaded;
            _scenes = null;
        }
    }

    protected override void OnApplicationPause(bool paused) => ProgressCokies.OnApplicationPause(paused);

    protected override void OnApplicationQuit() => ProgressCokies.OnApplicationQuit();

    protected override void LateUpdate()
    {
        if (_framesToSceneStarted > 0 && --_framesToSceneStarted == 0 && SceneStartSaveWaits?.Invoke() != true)
        {
            ProgressCokies.OnSceneStarted();
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        ProgressCokies.OnSceneLoaded();
        _framesToSceneStarted = SceneStartFrames;
    }
}
