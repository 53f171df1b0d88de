using System.Diagnostics.CodeAnalysis;

namespace Quillo.Engine;

/// <summary>
/// Object template ("prefab") builders by key. A builder fills the template's root object (named after the last
/// part of the key); the built template never runs and is cloned by <see cref="TemplateStore.Instantiate(string, Transform?, bool)"/>.
/// </summary>
public static class TemplateRegistry
{
    private static readonly BuilderTable<SceneObject> s_builders = new();

    public static void Register(string key, Action<SceneObject> builder) => s_builders.Register(key, builder);

    public static bool Contains(string key) => s_builders.Contains(key);

    public static bool TryGet(string key, [NotNullWhen(true)] out Action<SceneObject>? builder) =>
        s_builders.TryGet(key, out builder);

    public static bool Unregister(string key) => s_builders.Unregister(key);
}
