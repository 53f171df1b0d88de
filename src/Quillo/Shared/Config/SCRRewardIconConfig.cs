using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Progress;

namespace Quillo.Shared.Config;

/// <summary>The picture and the name of each reward type.</summary>
public class SCRRewardIconConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFRewardConfig";

    private static readonly HeldConfig<SCRRewardIconConfig> _instance = new(ResourcePath);

    public List<RewardItem> rewardIcon = new();

    public static SCRRewardIconConfig? Instance => _instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRRewardIconConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public RewardItem? GetItem(ETypeRewards type)
    {
        foreach (var item in rewardIcon)
        {
            if (item.type == type)
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>Starts loading the reward type's picture; the caller waits and releases. None without an item, so the caller shows no picture.</summary>
    public AssetHandle<Texture2D>? GetConfigIconAsync(ETypeRewards type) =>
        GetItem(type) is { } item ? ConfigKeyedAssets.LoadTextureAsync(item.resourceName) : null;

    public class RewardItem
    {
        public ETypeRewards type;
        public string resourceName = string.Empty;
        public int idRewardText;
    }
}
