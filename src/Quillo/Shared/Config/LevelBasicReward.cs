using Quillo.Shared.Config;
using Quillo.Progress;

namespace Quillo.Shared.Config;

/// <summary>Currencies and items, each with an amount.</summary>
public class LevelBasicReward : LevelRewardBase
{
    public List<LevelBasicRewardItem> items = new();

    /// <summary>The first item, or none.</summary>
    public LevelBasicRewardItem? Reward => items.Count > 0 ? items[0] : null;

    /// <summary>Adds <paramref name="count"/> to the first item of <paramref name="type"/>, or appends one.</summary>
    public void AddReward(ETypeRewards type, int count)
    {
        foreach (var item in items)
        {
            if (item.reward == type)
            {
                item.value += count;
                return;
            }
        }
        items.Add(new LevelBasicRewardItem { reward = type, value = count });
    }

    public class LevelBasicRewardItem
    {
        public ETypeRewards reward;
        public int value;
    }
}
