using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Shared.Config;

/// <summary>
/// Loads what configuration names by asset key (pictures, materials, object templates) through the running
/// engine's keyed assets. An empty key gives none without asking; a key with nothing behind it gives none, and the
/// keyed-asset store logs the key. Without a running engine nothing can be loaded: none, reported once per key.
/// </summary>
internal static class ConfigKeyedAssets
{
    public static T? Load<T>(string? key) where T : class
    {
        if (string.IsNullOrEmpty(key) || !Running(key))
        {
            return null;
        }
        return KeyedAssets.LoadAsset<T>(key);
    }

    /// <summary>The handle of an asynchronous load; none for an empty key (the empty handle: nothing to wait for).</summary>
    public static AssetHandle<T>? LoadAsync<T>(string? key) where T : class
    {
        if (string.IsNullOrEmpty(key) || !Running(key))
        {
            return null;
        }
        return KeyedAssets.LoadAssetAsync<T>(key);
    }

    public static Texture2D? LoadTexture(string? key) => Load<Texture2D>(key);

    public static AssetHandle<Texture2D>? LoadTextureAsync(string? key) => LoadAsync<Texture2D>(key);

    /// <summary>A sprite, or a whole-picture sprite of a texture registered under the key.</summary>
    public static Sprite? LoadSprite(string? key)
    {
        if (string.IsNullOrEmpty(key) || !Running(key))
        {
            return null;
        }
        return KeyedAssets.LoadAsset<object>(key) switch
        {
            Sprite sprite => sprite,
            Texture texture => Sprite.Create(texture, key),
            _ => null,
        };
    }

    public static AssetHandle<Sprite>? LoadSpriteAsync(string? key) => LoadAsync<Sprite>(key);

    public static Material? LoadMaterial(string? key) => Load<Material>(key);

    public static SceneObject? LoadTemplate(string? key) => Load<SceneObject>(key);

    private static bool Running(string key)
    {
        if (GameEngine.CurrentOrNull is not null)
        {
            return true;
        }
        ConfigAssets.ReportOnce("keyed asset " + key, "No engine runs to load the keyed asset \"" + key + "\".");
        return false;
    }
}
