/*
 * Forwards each member to the SceneState of the engine that is current at the moment of the call.
 * Nothing is cached here, so when the current engine changes, the same calls reach another set of
 * scenes.
 */
namespace Quillo.Engine.Scenes;

/// <summary>The current engine's scenes (see <see cref="SceneState"/>).</summary>
public static class SceneManager
{
    private static SceneState State => Engine.Current.Scenes;

    public static int sceneCount => State.sceneCount;

    public static Scene GetActiveScene() => State.activeScene;

    public static bool SetActiveScene(Scene scene) => State.SetActiveScene(scene);

    public static Scene GetSceneAt(int index) => State.GetSceneAt(index);

    /// <summary>What the first open scene keeps of type <typeparamref name="T"/>, if any keeps one.</summary>
    public static T? FindOwned<T>() where T : class => State.FindOwned<T>();

    public static Scene? GetSceneByName(string name) => State.GetSceneByName(name);

    /// <summary>
    /// During a frame the load is only queued, so the old scenes stay open until the frame's end;
    /// outside a frame it is complete on return.
    /// </summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => State.LoadScene(name, mode);

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        State.LoadSceneAsync(name, mode);

    /// <summary>
    /// Null, after a warning, when no open scene has this name or it is the only one open.
    /// </summary>
    public static AsyncOperation? UnloadSceneAsync(string name) => State.UnloadSceneAsync(name);

    public static AsyncOperation? UnloadSceneAsync(Scene scene) => State.UnloadSceneAsync(scene);

    public static void MoveGameObjectToScene(SceneObject sceneObject, Scene scene) => State.MoveToScene(sceneObject, scene);

    /// <summary>
    /// Handlers are kept by the engine current when they are added, so remove them while that
    /// engine is still current.
    /// </summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => State.sceneLoaded += value;
        remove => State.sceneLoaded -= value;
    }

    public static event Action<Scene>? sceneUnloaded
    {
        add => State.sceneUnloaded += value;
        remove => State.sceneUnloaded -= value;
    }

    public static event Action<Scene, Scene>? activeSceneChanged
    {
        add => State.activeSceneChanged += value;
        remove => State.activeSceneChanged -= value;
    }
}
