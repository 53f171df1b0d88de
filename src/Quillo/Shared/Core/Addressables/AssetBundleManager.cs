using System.Collections;

namespace Quillo.Shared.Core.Addressables;

/// <summary>What is left of an older content system: the calls remain, they do no work.</summary>
public static class AssetBundleManager
{
    public sealed class AssetBundleRef
    {
    }

    /// <summary>The loaded bundles: there never are any.</summary>
    public static Dictionary<string, AssetBundleRef>? dictAssetBundleRefs => null;

    public static object? getAssetBundle(string url, int version) => null;

    public static IEnumerator downloadAssetBundle(string url, int version)
    {
        yield return null;
    }

    public static void Unload(string url, int version, bool allObjects) { }
}
