using Quillo.Engine.Assets;

namespace Quillo.Shared.Core.Addressables;

/// <summary>The loads of the loader components: at once, in the frame their object starts.</summary>
internal static class AddressableLoad
{
    /// <summary>The asset under <paramref name="key"/>; null, logged with the loader's object, when nothing of that kind is there.</summary>
    public static T? Now<T>(string? key, string owner) where T : class
    {
        var asset = string.IsNullOrEmpty(key) || !KeyedAssets.Exists(key) ? null : AddressableController.Instance.LoadAsset<T>(key);
        if (asset == null)
            AddressableController.Log("No " + typeof(T).Name + " under the key \"" + key + "\" for \"" + owner + "\"", true);
        return asset;
    }
}
