using System.Text.Json.Serialization;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Config;

/// <summary>Preview pictures by texture identifier and name.</summary>
public class SCRTextureNameConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFTextureNameConfig";

    private static readonly HeldConfig<SCRTextureNameConfig> Held = new(ResourcePath);

    public List<TextureItem> items = new();

    public static SCRTextureNameConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRTextureNameConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public TextureItem? GetItem(int id)
    {
        foreach (var item in items)
        {
            if (item.id == id)
            {
                return item;
            }
        }
        return null;
    }

    public TextureItem? GetIdByName(string name)
    {
        foreach (var item in items)
        {
            if (string.Equals(item.name, name, StringComparison.Ordinal))
            {
                return item;
            }
        }
        return null;
    }

    public class TextureItem
    {
        public int id;
        public string name = string.Empty;

        /// <summary>Asset key of the picture.</summary>
        public string resourcesName = string.Empty;

        /// <summary>Starts loading the picture; the caller waits on the handle and releases it. None for an empty key.</summary>
        [JsonIgnore] public AssetHandle<Texture2D>? TextureAsync => ConfigKeyedAssets.LoadTextureAsync(resourcesName);
    }
}
