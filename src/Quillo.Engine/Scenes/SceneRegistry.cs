using System.Diagnostics.CodeAnalysis;

namespace Quillo.Engine.Scenes;

/// <summary>
/// The scene builders of the current engine, by scene name. A builder fills the scene with its objects; they wake
/// (Awake, OnEnable) only when the whole scene is built, so builders may set fields after adding components. Each
/// engine has its own list: what one game (or test) registers is never another's scene.
/// </summary>
public static class SceneRegistry
{
    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action<Scene> builder) => Engine.Current.SceneBuilders.Register(name, builder);

    public static bool Contains(string name) => Engine.CurrentOrNull?.SceneBuilders.Contains(name) ?? false;

    public static bool TryGet(string name, [NotNullWhen(true)] out Action<Scene>? builder)
    {
        builder = null;
        return Engine.CurrentOrNull?.SceneBuilders.TryGet(name, out builder) ?? false;
    }

    public static bool Unregister(string name) => Engine.CurrentOrNull?.SceneBuilders.Unregister(name) ?? false;
}
