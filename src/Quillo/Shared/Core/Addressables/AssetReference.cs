using Quillo.Engine.Assets;

namespace Quillo.Shared.Core.Addressables;

/// <summary>A stored reference to one keyed asset, and the load made through it.</summary>
public sealed class AssetReference<T> where T : class
{
    public AssetReference(string key) => RuntimeKey = key;

    public string RuntimeKey { get; }

    /// <summary>The asset loaded through this reference, while the load is kept.</summary>
    public object? Asset { get; private set; }

    public bool IsValid() => Asset != null;

    /// <summary>Loads at once; null (logged) when nothing of that kind is under the key.</summary>
    public T? LoadAsset()
    {
        var asset = AddressableLoad.Now<T>(RuntimeKey, RuntimeKey);
        Asset = asset;
        return asset;
    }

    /// <summary>Keeps an asset loaded elsewhere as this reference's load.</summary>
    public void Keep(object? asset) => Asset = asset;

    public void ReleaseAsset()
    {
        if (Asset != null)
            KeyedAssets.Release(Asset);
        Asset = null;
    }
}
