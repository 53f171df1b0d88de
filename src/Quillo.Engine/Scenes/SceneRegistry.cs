using System.Diagnostics.CodeAnalysis;

namespace Quillo.Engine.Scenes;

/// <summary>
/// The scene builders, by scene name. A builder fills the scene with its objects; they wake (Awake, OnEnable) only
/// when the whole scene is built, so builders may set fields after adding components.
/// </summary>
public static class SceneRegistry
{
    private static readonly BuilderTable<Scene> s_builders = new();

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action<Scene> builder) => s_builders.Register(name, builder);

    public static bool Contains(string name) => s_builders.Contains(name);

    public static bool TryGet(string name, [NotNullWhen(true)] out Action<Scene>? builder) =>
        s_builders.TryGet(name, out builder);

    public static bool Unregister(string name) => s_builders.Unregister(name);
}
