using Quillo.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Ui.Shop;

namespace Quillo.Ui.Menu;

/// <summary>A cosmetic reward on a map (a skin, a flag, a vinyl): its picture and name.</summary>
public sealed class GUIRewardItemCosmetic : GUIMapRewardBaseItem
{
    public ShopRewardCard? _icon;

    public override bool Initialization(LevelReward.LevelRewardType item, int id)
    {
        base.Initialization(item, id);
        if (item.reward is not LevelCosmeticReward cosmetic)
            return WrongKind(item, id);
        _icon?.Init(cosmetic.reward, 1);
        return true;
    }
}
