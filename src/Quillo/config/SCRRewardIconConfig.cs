using Quillo.Progress;

namespace Quillo.Config;

/// <summary>The picture and the name of each reward type.</summary>
public class SCRRewardIconConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFRewardConfig";

    private static readonly HeldConfig<SCRRewardIconConfig> _instance = new(ResourcePath);

    public List<RewardItem> rewardIcon = new();

    public static SCRRewardIconConfig? Instance => _instance.Get();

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

    /// <summary>The picture key of the reward type; none without an item, so the caller shows no picture.</summary>
    public string? GetConfigIconAsync(ETypeRewards type) => GetItem(type)?.resourceName;

    public class RewardItem
    {
        public ETypeRewards type;
        public string resourceName = string.Empty;
        public int idRewardText;
    }
}
