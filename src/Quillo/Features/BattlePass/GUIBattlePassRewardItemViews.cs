using System.Globalization;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Shop;
using Quillo.Features.Tournaments;
using Quillo.Progress;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;

namespace Quillo.Features.BattlePass;

/// <summary>A reward counted in amounts (coins, crystals, blueprints, ultimate cards): the first item's picture and how many.</summary>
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

    public override Text? Words => _value;

    /// <summary>Whether a configured reward is one this view shows once converted: a currency, blueprints or ultimate cards.</summary>
    public static bool Shows(BattlePassReward reward) =>
        reward.rewardType is BattlePassRewardType.Currency or BattlePassRewardType.Blueprint or BattlePassRewardType.Ultimate;

    public override void Initialization(LevelReward.LevelRewardType item, int id)
    {
        base.Initialization(item, id);
        if (item.reward is not LevelBasicReward { Reward: { } first })
        {
            WrongReward();
            return;
        }
        if (_icon is not null)
            _icon.texture = ShopArt.For(first.reward);
        if (_value is not null)
            _value.text = "x" + first.value.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A chest: its picture and its name.</summary>
public class GUIBattlePassRewardItemBox : GUIBattlePassRewardItem
{
    /// <summary>The chest the pass calls big; every other one is a chest.</summary>
    public const int BigChest = 7;

    public RawImage? _img;
    public Text? _name;

    /// <summary>Hands the view its picture and its name.</summary>
    public void Setup(RawImage? img, Text? name)
    {
        _img = img;
        _name = name;
    }

    public override Text? Words => _name;

    public override void Initialization(LevelReward.LevelRewardType item, int id)
    {
        base.Initialization(item, id);
        if (item.reward is not LevelBoxReward box)
        {
            WrongReward();
            return;
        }
        if (_img is not null)
            _img.texture = ShopArt.Chest(box.typeBox);
        if (_name is not null)
            _name.text = Convertors.Localize(box.typeBox == BigChest ? "BIG CHEST" : "CHEST");
    }
}

/// <summary>
/// A flag or a vinyl: the garage's picture of it, what kind of thing it is, and the badge of the one car it fits
/// (none for a reward that fits every car).
/// </summary>
public class GUIBattlePassRewardItemCosmetic : GUIBattlePassRewardItem
{
    public RawImage? _icon;
    public RawImage? _carBadge;
    public Text? _name;

    /// <summary>Hands the view its picture, the car's badge and the words saying what it is.</summary>
    public void Setup(RawImage? icon, RawImage? carBadge, Text? name)
    {
        _icon = icon;
        _carBadge = carBadge;
        _name = name;
    }

    public override Text? Words => _name;

    public bool BadgeShown => _carBadge is { gameObject.activeSelf: true };

    public override void Initialization(LevelReward.LevelRewardType item, int id)
    {
        base.Initialization(item, id);
        if (item.reward is not LevelCosmeticReward cosmetic)
        {
            WrongReward();
            return;
        }
        var game = Quillo.Game.QuilloGame.Of(this);
        var skin = RewardHelper.Type(cosmetic.reward) == "carSkin";
        var customization = SCRCustomizationConfig.Of(game)?.GetItem(cosmetic.reward);
        var picture = customization is null ? null
            : skin ? customization.GetResourceSkin
            : SCRTextureNameConfig.Of(game)?.GetItem(customization.idTexture) is { } named ? ConfigKeyedAssets.LoadTexture(named.resourcesName) : null;
        if (_icon is not null)
            _icon.texture = picture ?? ShopArt.Glyph(skin ? IconGlyph.Star : IconGlyph.Trophy);
        if (_name is not null)
            _name.text = Convertors.Localize(skin ? "VINYL" : "FLAG");
        var forOneCar = cosmetic.carID != -1;
        _carBadge?.gameObject.SetActive(forOneCar);
        if (forOneCar && _carBadge is not null && SCRCarsBadges.Of(game)?.GetCarBadge(cosmetic.carID) is { } badge)
            _carBadge.texture = badge;
    }
}

/// <summary>A season's special vinyl: its preview picture.</summary>
public class GUIBattlePassRewardItemSpecialSkin : GUIBattlePassRewardItem
{
    public RawImage? _icon;
    public Text? _name;

    /// <summary>Hands the view its picture and the words saying what it is.</summary>
    public void Setup(RawImage? icon, Text? name)
    {
        _icon = icon;
        _name = name;
    }

    public override Text? Words => _name;

    public override void Initialization(LevelReward.LevelRewardType item, int id)
    {
        base.Initialization(item, id);
        if (item.reward is not LevelCosmeticReward cosmetic)
        {
            WrongReward("reward is null {0} {1}");
            return;
        }
        if (_name is not null)
            _name.text = Convertors.Localize("SPECIAL VINYL");
        var customization = SCRCustomizationConfig.Of(Quillo.Game.QuilloGame.Of(this))?.GetItem(cosmetic.reward);
        if (_icon is not null)
            _icon.texture = (customization as SCRCustomizationItemsConfig.CustomizationSeasonSkin)?.GetPreview ?? ShopArt.Glyph(IconGlyph.Star);
    }
}

/// <summary>A car: its picture and its name.</summary>
public class GUIBattlePassRewardItemCar : GUIBattlePassRewardItem
{
    public RawImage? _icon;
    public Text? _name;

    /// <summary>Hands the view its picture and its name.</summary>
    public void Setup(RawImage? icon, Text? name)
    {
        _icon = icon;
        _name = name;
    }

    public override Text? Words => _name;

    public override void Initialization(LevelReward.LevelRewardType item, int id)
    {
        base.Initialization(item, id);
        if (item.reward is not LevelCarReward car)
        {
            WrongReward();
            return;
        }
        if (_icon is not null)
            _icon.texture = TournamentArt.Car(Quillo.Game.QuilloGame.Of(this), car.carId);
        if (_name is not null)
            _name.text = GUIEndlessItems.CarName(Quillo.Game.QuilloGame.Of(this), car.carId);
    }
}

/// <summary>A player icon: the icon itself.</summary>
public class GUIBattlePassRewardItemPlayerIcon : GUIBattlePassRewardItem
{
    public RawImage? _image;
    public Text? _name;

    /// <summary>Hands the view its picture and the words saying what it is.</summary>
    public void Setup(RawImage? image, Text? name)
    {
        _image = image;
        _name = name;
    }

    public override Text? Words => _name;

    public override void Initialization(LevelReward.LevelRewardType item, int id)
    {
        base.Initialization(item, id);
        if (item.reward is not LevelRewardPlayerIcon icon)
        {
            WrongReward();
            return;
        }
        if (_image is not null)
            _image.texture = SCRPlayerIconsConfig.Of(Quillo.Game.QuilloGame.Of(this))?.GetTexture(icon.idIcon) ?? ShopArt.Glyph(IconGlyph.Heart);
        if (_name is not null)
            _name.text = Convertors.Localize("AVATAR");
    }
}
