using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Config;

/// <summary>The picture of each level task type, by asset key.</summary>
public class SCRTaskIcons : ConfigAsset
{
    public const string ResourcePath = "Config/CNFIconsMission";

    private static readonly HeldConfig<SCRTaskIcons> _instance = new(ResourcePath);

    public List<IconsItem> ListIcons = new();

    public static SCRTaskIcons? Instance => _instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRTaskIcons? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>Starts loading the task's picture; the caller waits and releases. None without an item, so the caller shows no picture.</summary>
    public AssetHandle<Texture2D>? GetIconsAsync(ETypeTask task)
    {
        foreach (var item in ListIcons)
        {
            if (item.task == task)
            {
                return ConfigKeyedAssets.LoadTextureAsync(item.resourceName);
            }
        }
        return null;
    }

    public class IconsItem
    {
        public string resourceName = string.Empty;
        public ETypeTask task;
    }
}
