using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Quillo.Engine.Assets;

/// <summary>
/// Loaders of keyed assets other than object templates (those come from <see cref="TemplateRegistry"/>) and scenes
/// (from <see cref="Scenes.SceneRegistry"/>). All content is local and always present. Each engine has its own
/// loaders (a loader may draw from its game's tables); loaders registered while no engine runs on the thread are
/// seen by every engine.
/// </summary>
public static class AssetRegistry
{
    private static readonly ConcurrentDictionary<string, Func<object>> s_unhosted = new(StringComparer.Ordinal);

    public static void Register<T>(string key, Func<T> load) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(load);
        Loaders[key] = load;
    }

    public static bool Contains(string key) => Contains(Engine.CurrentOrNull, key);

    public static bool TryGet(string key, [NotNullWhen(true)] out Func<object>? load) => TryGet(Engine.CurrentOrNull, key, out load);

    public static bool Unregister(string key) => Loaders.TryRemove(key, out _);

    internal static bool Contains(Engine? engine, string key) =>
        (engine?.AssetLoaders.ContainsKey(key) ?? false) || s_unhosted.ContainsKey(key);

    internal static bool TryGet(Engine? engine, string key, [NotNullWhen(true)] out Func<object>? load)
    {
        load = null;
        return (engine?.AssetLoaders.TryGetValue(key, out load) ?? false) || s_unhosted.TryGetValue(key, out load);
    }

    private static ConcurrentDictionary<string, Func<object>> Loaders => Engine.CurrentOrNull?.AssetLoaders ?? s_unhosted;
}
