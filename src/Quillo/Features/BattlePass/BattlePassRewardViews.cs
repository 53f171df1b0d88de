using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Shop;
using Quillo.Features.Tournaments;

namespace Quillo.Features.BattlePass;

/// <summary>
/// A reward counted in amounts (coins, crystals, blueprints, ultimate cards, tokens): its picture, amount and name,
/// and for blueprints and ultimate cards a bar that fills from what the player held before to what he holds now,
/// out of what the next step of the car needs.
/// </summary>
public class BattlePassRewardBasic : Behaviour
{
    public const float PlaySeconds = 1f;

    private RawImage? _icon;
    private Text? _value;
    private Text? _name;
    private SceneObject? _slider;
    private Image? _sliderFill;
    private Text? _counter;

    /// <summary>Hands the view the reward's picture, amount and name, and the blueprints' bar with its fill and counter.</summary>
    public void Setup(RawImage icon, Text value, Text name, SceneObject slider, Image sliderFill, Text counter)
    {
        _icon = icon ?? throw new ArgumentNullException(nameof(icon));
        _value = value ?? throw new ArgumentNullException(nameof(value));
        _name = name ?? throw new ArgumentNullException(nameof(name));
        _slider = slider ?? throw new ArgumentNullException(nameof(slider));
        _sliderFill = sliderFill ?? throw new ArgumentNullException(nameof(sliderFill));
        _counter = counter ?? throw new ArgumentNullException(nameof(counter));
    }

    private int _from;
    private int _to;
    private int _max;
    private float _time;

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    /// <summary>Whether the bar is up, and the counts it runs between.</summary>
    public (bool Shown, int From, int To, int Max) Slider => (_slider is { activeSelf: true }, _from, _to, _max);

    public void Initialization(ETypeRewards type, int value)
    {
        if (_icon is not null)
            _icon.texture = ShopArt.For(type);
        if (_value is not null)
            _value.text = "x" + value.ToString(CultureInfo.InvariantCulture);
        if (_name is not null)
            _name.text = ShopRewardCard.Title(type);
        var shows = NeedSliderBlueprint(Quillo.Game.QuilloGame.Of(this), type, value, out var start, out var maximum);
        _from = start;
        _to = start + value;
        _max = maximum;
        _time = 0f;
        _slider?.SetActive(shows);
        Draw(shows ? 0f : 1f);
    }

    /// <summary>A chest: its picture and its name, no amount.</summary>
    public void InitializationChest(int chestId, string name)
    {
        if (_icon is not null)
            _icon.texture = ShopArt.Chest(chestId);
        if (_value is not null)
            _value.text = "";
        if (_name is not null)
            _name.text = name;
        _slider?.SetActive(false);
    }

    protected override void Update()
    {
        if (_slider is not { activeSelf: true } || _time >= PlaySeconds)
            return;
        _time += Time.unscaledDeltaTime;
        Draw(Math.Clamp(_time / PlaySeconds, 0f, 1f));
    }

    private void Draw(float k)
    {
        var shown = (int)MathF.Round(_from + (_to - _from) * k);
        if (_sliderFill is not null)
            _sliderFill.fillAmount = _max <= 0 ? 1f : Math.Clamp(shown / (float)_max, 0f, 1f);
        if (_counter is not null)
            _counter.text = shown.ToString(CultureInfo.InvariantCulture) + "/" + _max.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Whether a reward of <paramref name="type"/> shows the bar, with the count the player held before it and what
    /// the car's next step needs. The reward is already in the save when the window opens, so the count before it
    /// is the stored count less <paramref name="value"/>. A car at its last step (nothing more needed) shows no bar.
    /// </summary>
    public static bool NeedSliderBlueprint(ETypeRewards type, int value, out int start, out int maximum) =>
        NeedSliderBlueprint(Quillo.Game.QuilloGame.Current, type, value, out start, out maximum);

    /// <summary>The same, read from <paramref name="game"/>'s record and tables.</summary>
    public static bool NeedSliderBlueprint(Quillo.Game.QuilloGame game, ETypeRewards type, int value, out int start, out int maximum)
    {
        start = 0;
        maximum = 0;
        var pieces = RewardHelper.PiecesOf(type);
        if (pieces.Length < 3 || !RewardHelper.TryNumber(pieces[2], out var idCar))
            return false;
        try
        {
            var car = game.Progress.CarsData.GetCar(idCar);
            if (pieces[0] == RewardsController.BLUEPRINT)
            {
                maximum = SCRUpgradePriceConfig.Of(game)?.GetNeedBlueprintToNextStep(idCar, car.GetCurrentUpgradeLevel, car.IsOpen) ?? 0;
                if (maximum <= 0)
                    return false;
                start = Math.Max(0, car.carBlueprint - value);
                return true;
            }
            if (pieces[0] == RewardsController.BODYKIT)
            {
                var sets = SCRCars.Of(game)?.GetCar(idCar).Config?.bodyKitSet;
                if (sets is not { Count: > 0 } || sets[0].bodySet.objectItem.Count == 0)
                    return false;
                maximum = sets[0].bodySet.NeedCarNoNextUpdate(car.CurrentBodyKit.Level);
                if (maximum < 0)
                    return false;
                start = Math.Max(0, car.GetBodyKit(0).GetObj(0).cards - value);
                return true;
            }
        }
        catch (KeyNotFoundException)
        {
        }
        return false;
    }
}

/// <summary>
/// A flag, vinyl or special vinyl: its picture, what kind of thing it is and, when it fits one car only, that car. Like
/// the car and player-icon views it is a reward view of the pass, though the reward window presses none of them.
/// </summary>
public class BattlePassRewardCosmetic : GUIBattlePassRewardItem
{
    private RawImage? _icon;
    private Text? _type;
    private SceneObject? _carBadge;
    private Text? _carName;

    /// <summary>Hands the view the picture, the kind of thing, and the badge naming the one car it fits.</summary>
    public void Setup(RawImage icon, Text type, SceneObject carBadge, Text carName)
    {
        _icon = icon ?? throw new ArgumentNullException(nameof(icon));
        _type = type ?? throw new ArgumentNullException(nameof(type));
        _carBadge = carBadge ?? throw new ArgumentNullException(nameof(carBadge));
        _carName = carName ?? throw new ArgumentNullException(nameof(carName));
    }

    public bool BadgeShown => _carBadge is { activeSelf: true };

    public void Initialization(BattlePassReward reward, int id)
    {
        base.Initialization(RewardHelper.ConvertBattlePassRewardToLevelReward(reward), id);
        if (reward.rewardType is not (BattlePassRewardType.Flag or BattlePassRewardType.Skin or BattlePassRewardType.SpecialSkin))
        {
            WrongReward();
            return;
        }
        if (_icon is not null)
            _icon.texture = Picture(Quillo.Game.QuilloGame.Of(this), reward) ?? ShopArt.Glyph(GUIBattlePassRewardItemController.Glyph(reward));
        if (_type is not null)
            _type.text = Convertors.Localize(KindWord(reward.rewardType));
        var forOneCar = reward.reward.carID != -1;
        _carBadge?.SetActive(forOneCar);
        if (forOneCar && _carName is not null)
            _carName.text = GUIEndlessItems.CarName(Quillo.Game.QuilloGame.Of(this), reward.reward.carID);
    }

    /// <summary>The garage's own picture of the flag or vinyl, or none when the item or its picture is missing.</summary>
    public static Quillo.Engine.Rendering.Texture? Picture(Quillo.Game.QuilloGame game, BattlePassReward reward)
    {
        var item = SCRCustomizationConfig.Of(game)?.GetItem(reward.reward.nonChestRewardType);
        if (item is null)
            return null;
        if (reward.rewardType == BattlePassRewardType.Flag)
            return SCRTextureNameConfig.Of(game)?.GetItem(item.idTexture) is { } icon ? ConfigKeyedAssets.LoadTexture(icon.resourcesName) : null;
        return item is SCRCustomizationItemsConfig.CustomizationSeasonSkin skin ? skin.GetPreview : item.GetResourceSkin;
    }

    public static string KindWord(BattlePassRewardType type) => type switch
    {
        BattlePassRewardType.Flag => "Accessory",
        BattlePassRewardType.SpecialSkin => "CUSTOMIZE",
        _ => "Vinyl",
    };
}

/// <summary>A car: its picture and its name.</summary>
public class BattlePassRewardCar : GUIBattlePassRewardItem
{
    private RawImage? _icon;
    private Text? _name;

    /// <summary>Hands the view its picture and its name.</summary>
    public void Setup(RawImage icon, Text name)
    {
        _icon = icon ?? throw new ArgumentNullException(nameof(icon));
        _name = name ?? throw new ArgumentNullException(nameof(name));
    }

    public void Initialization(BattlePassReward reward, int id)
    {
        base.Initialization(RewardHelper.ConvertBattlePassRewardToLevelReward(reward), id);
        if (reward.rewardType != BattlePassRewardType.Car)
        {
            WrongReward();
            return;
        }
        if (_icon is not null)
            _icon.texture = TournamentArt.Car(Quillo.Game.QuilloGame.Of(this), reward.reward.carID);
        if (_name is not null)
            _name.text = GUIEndlessItems.CarName(Quillo.Game.QuilloGame.Of(this), reward.reward.carID);
    }
}

/// <summary>A player icon: the icon itself.</summary>
public class BattlePassRewardPlayerIcon : GUIBattlePassRewardItem
{
    private RawImage? _icon;
    private Text? _name;

    /// <summary>Hands the view its picture and its name.</summary>
    public void Setup(RawImage icon, Text name)
    {
        _icon = icon ?? throw new ArgumentNullException(nameof(icon));
        _name = name ?? throw new ArgumentNullException(nameof(name));
    }

    public void Initialization(BattlePassReward reward, int id)
    {
        base.Initialization(RewardHelper.ConvertBattlePassRewardToLevelReward(reward), id);
        if (reward.rewardType != BattlePassRewardType.PlayerIcons)
        {
            WrongReward();
            return;
        }
        if (_icon is not null)
            _icon.texture = SCRPlayerIconsConfig.Of(Quillo.Game.QuilloGame.Of(this))?.GetTexture(reward.reward.idIcon) ?? ShopArt.Glyph(GUIBattlePassRewardItemController.Glyph(reward));
        if (_name is not null)
            _name.text = Convertors.Localize("Player Icons");
    }
}
