using Quillo.Shared.Config;
using Quillo.Features.Shop;

namespace Quillo.Features.Menu;

/// <summary>A reward of currencies or items on a map: the first item's picture and amount.</summary>
public sealed class GUIMapRewardItemBasic : GUIMapRewardBaseItem
{
    public ShopRewardCard? _icons;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ShopRewardCard? icons)
    {
        _icons = icons;
    }

    public override bool Initialization(LevelReward.LevelRewardType item, int id)
    {
        base.Initialization(item, id);
        if (item.reward is not LevelBasicReward { Reward: { } first })
            return WrongKind(item, id);
        _icons?.Init(first.reward, first.value);
        return true;
    }
}
