using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Progress;

namespace Quillo.Shared.Config;

/// <summary>The picture of each reward type on buttons, by asset key.</summary>
public class SCRButtonMoneyTypeConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFButtonTypeConfig";

    private static readonly HeldConfig<SCRButtonMoneyTypeConfig> _instance = new(ResourcePath);

    public List<ButtonItem> items = new();

    public static SCRButtonMoneyTypeConfig? Instance => _instance.Get();

    /// <summary>Starts loading the reward type's picture; the caller releases the handle. None when the type has no item.</summary>
    public AssetHandle<Texture2D>? GetTexture(ETypeRewards type)
    {
        foreach (var item in items)
        {
            if (item.type == type)
            {
                return ConfigKeyedAssets.LoadTextureAsync(item.resourceName);
            }
        }
        return null;
    }

    public class ButtonItem
    {
        public ETypeRewards type;
        public string resourceName = string.Empty;
    }
}
