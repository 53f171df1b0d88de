using System.Diagnostics.CodeAnalysis;

namespace Quillo.Engine;

/// <summary>
/// Object template ("prefab") builders by key. A builder fills the template's root object (named after the last
/// part of the key); the built template never runs and is cloned by <see cref="TemplateStore.Instantiate(string, Transform?, bool)"/>.
/// Each engine has its own builders (a level's templates hold that level's objects, which are never another game's);
/// builders registered while no engine runs on the thread are seen by every engine.
/// </summary>
public static class TemplateRegistry
{
    private static readonly BuilderTable<SceneObject> s_unhosted = new();

    public static void Register(string key, Action<SceneObject> builder) =>
        (Engine.CurrentOrNull?.TemplateBuilders ?? s_unhosted).Register(key, builder);

    public static bool Contains(string key) => Contains(Engine.CurrentOrNull, key);

    public static bool TryGet(string key, [NotNullWhen(true)] out Action<SceneObject>? builder) =>
        TryGet(Engine.CurrentOrNull, key, out builder);

    public static bool Unregister(string key) => (Engine.CurrentOrNull?.TemplateBuilders ?? s_unhosted).Unregister(key);

    internal static bool Contains(Engine? engine, string key) =>
        (engine?.TemplateBuilders.Contains(key) ?? false) || s_unhosted.Contains(key);

    internal static bool TryGet(Engine? engine, string key, [NotNullWhen(true)] out Action<SceneObject>? builder)
    {
        builder = null;
        return (engine?.TemplateBuilders.TryGet(key, out builder) ?? false) || s_unhosted.TryGet(key, out builder);
    }
}
