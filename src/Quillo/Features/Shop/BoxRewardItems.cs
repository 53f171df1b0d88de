using Quillo.Progress;

namespace Quillo.Features.Shop;

/// <summary>What a chest holds: its prizes in showing order and the secret prize offered after them.</summary>
public class BoxRewardItems
{
    public List<BoxRewardItem> items = new();
    public BoxRewardItem? secretAdsItem;

    /// <summary>Adds <paramref name="value"/> to the prize of that type, or appends a new prize.</summary>
    public void AddReward(ETypeRewards type, int value)
    {
        foreach (var item in items)
        {
            if (item.type == type)
            {
                item.values += value;
                return;
            }
        }
        items.Add(new BoxRewardItem(type, value));
    }

    /// <summary>Removes the first prize of that type.</summary>
    public void DeleteReward(ETypeRewards type)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].type == type)
            {
                items.RemoveAt(i);
                return;
            }
        }
    }

    public void AddAdsItem(ETypeRewards type, int value) => secretAdsItem = new BoxRewardItem(type, value);

    public void RemoveAdsItem() => secretAdsItem = null;
}
