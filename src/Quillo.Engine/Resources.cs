using Quillo.Engine.Assets;

namespace Quillo.Engine;

/// <summary>The current engine's data files by path (see <see cref="ResourceStore"/>); null when missing.</summary>
public static class Resources
{
    private static ResourceStore Store => Engine.Current.Resources;

    public static T? Load<T>(string path) where T : class => Store.Load<T>(path);
    public static TextAsset? LoadText(string path) => Store.LoadText(path);
    public static IReadOnlyList<T> LoadAll<T>(string folder) where T : class => Store.LoadAll<T>(folder);
    public static void Unload(string path) => Store.Unload(path);
    public static void UnloadAll() => Store.UnloadAll();

    /// <summary>Lets go of loaded assets nothing refers to any more (after a scene dropped many objects).</summary>
    public static void UnloadUnusedAssets() => GC.Collect(1, GCCollectionMode.Optimized, blocking: false);
}
