using Quillo.Engine;
using Quillo.Engine.Scenes;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Progress;

/// <summary>
/// Saves the stored progress when the engine finishes loading a scene, when the game is paused or resumed and
/// when it quits. It lives on an object kept across scene loads; <see cref="Attach"/> makes it once per engine.
/// A store that was never opened or never loaded is not saved (there is nothing new to write).
/// </summary>
public sealed class ProgressLifecycle : Behaviour
{
    public const string ObjectName = "ProgressLifecycle";

    private SceneState? _scenes;

    /// <summary>Puts the save hooks on the engine; a second call for the same engine returns the hooks already there.</summary>
    public static ProgressLifecycle Attach(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.MakeCurrent();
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

    private static void OnSceneLoaded(Scene scene, LoadSceneMode mode) => ProgressCokies.OnSceneLoaded();
}
