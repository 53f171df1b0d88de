using System.Globalization;
using Quillo.Engine.UI;
using Quillo.Features.Shop;

namespace Quillo.Features.BattlePass;

/// <summary>A reward counted in amounts (coins, crystals, blueprints, ultimate cards, tokens): its picture and how many.</summary>
public class GUIBattlePassRewardItemBasic : GUIBattlePassRewardItem
{
    public RawImage? _icon;
    public Text? _value;

    /// <summary>Hands the view its picture and its amount.</summary>
    public void Setup(RawImage? icon, Text? value)
    {
        _icon = icon;
        _value = value;
    }

    public static bool Shows(BattlePassReward reward) =>
        reward.rewardType is BattlePassRewardType.Currency or BattlePassRewardType.Blueprint or BattlePassRewardType.Ultimate
            or BattlePassRewardType.Token;

    public override void Initialization(BattlePassReward item, int id)
    {
        base.Initialization(item, id);
        if (!Shows(item))
        {
            WrongReward();
            return;
        }
        if (_icon is not null)
            _icon.texture = ShopArt.For(item.reward.nonChestRewardType);
        if (_value is not null)
            _value.text = "x" + item.value.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A chest: its picture and its name.</summary>
public class GUIBattlePassRewardItemBox : GUIBattlePassRewardItem
{
    public RawImage? _img;
    public Text? _name;

    /// <summary>Hands the view its picture and its name.</summary>
    public void Setup(RawImage? img, Text? name)
    {
        _img = img;
        _name = name;
    }

    public override void Initialization(BattlePassReward item, int id)
    {
        base.Initialization(item, id);
        if (item.rewardType != BattlePassRewardType.Chest)
        {
            WrongReward();
            return;
        }
        if (_img is not null)
            _img.texture = ShopArt.Chest(item.reward.chestID);
        if (_name is not null)
            _name.text = GUIBattlePassRewardItemController.Caption(item);
    }
}
