using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Quillo.Engine.Assets;

/// <summary>
/// Loaders of keyed assets other than object templates (those come from <see cref="TemplateRegistry"/>) and scenes
/// (from <see cref="Scenes.SceneRegistry"/>). All content is local and always present.
/// </summary>
public static class AssetRegistry
{
    private static readonly ConcurrentDictionary<string, Func<object>> s_loaders = new(StringComparer.Ordinal);

    public static void Register<T>(string key, Func<T> load) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(load);
        s_loaders[key] = load;
    }

    public static bool Contains(string key) => s_loaders.ContainsKey(key);

    public static bool TryGet(string key, [NotNullWhen(true)] out Func<object>? load) => s_loaders.TryGetValue(key, out load);

    public static bool Unregister(string key) => s_loaders.TryRemove(key, out _);
}
