using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Quillo.Engine.Scenes;

/// <summary>
/// The scene builders, by scene name. A builder fills the scene with its objects; they wake (Awake, OnEnable) only
/// when the whole scene is built, so builders may set fields after adding components.
/// </summary>
public static class SceneRegistry
{
    private static readonly ConcurrentDictionary<string, Action<Scene>> s_builders = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        s_builders[name] = builder;
    }

    public static bool Contains(string name) => s_builders.ContainsKey(name);

    public static bool TryGet(string name, [NotNullWhen(true)] out Action<Scene>? builder) =>
        s_builders.TryGetValue(name, out builder);

    public static bool Unregister(string name) => s_builders.TryRemove(name, out _);
}
