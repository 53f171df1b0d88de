using Quillo.Progress;

namespace Quillo.Features.Shop;

/// <summary>One prize of a chest: a reward code and how many.</summary>
public class BoxRewardItem
{
    public ETypeRewards type;
    public int values;

    public BoxRewardItem()
    {
    }

    public BoxRewardItem(ETypeRewards type, int values)
    {
        this.type = type;
        this.values = values;
    }
}
