using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// One prize card of the chest screen: its picture, its name and how many, and for blueprints and body-kit cards how
/// far the player's cards now go towards the next upgrade.
/// </summary>
public class ShopRewardCard : GUIRewardItemBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _counter;
    public Image? _progress;
    public SceneObject? _progressParent;
    /// <summary>When set, the card's bar fills from the count before the prize to the count after it.</summary>
    public Quillo.Shared.Ui.Widgets.GUIBlueprintSliderController? _blueprintSlider;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? rewardImg, Text? valueTxt, Text? nameCard, Button? btn, Text? counter,
        SceneObject? progressParent, Quillo.Shared.Ui.Widgets.GUIBlueprintSliderController? blueprintSlider)
    {
        _rewardImg = rewardImg;
        _valueTxt = valueTxt;
        _nameCard = nameCard;
        _btn = btn;
        _counter = counter;
        _progressParent = progressParent;
        _blueprintSlider = blueprintSlider;
    }

    public ETypeRewards type;
    public int count;

    /// <summary>A chest's prize, already in the progress, as the card at the given place.</summary>
    public override void Initialization(BoxRewardItem item, int idCard)
    {
        base.Initialization(item, idCard);
        Init(item.type, item.values);
    }

    /// <param name="granted">Whether the prize is in the progress already (a chest's prizes are), so it is not counted twice.</param>
    public void Init(ETypeRewards reward, int amount, bool granted = true)
    {
        type = reward;
        count = amount;
        if (_rewardImg is not null)
            _rewardImg.texture = ShopArt.For(reward);
        if (_valueTxt is not null)
            _valueTxt.text = "x" + Quillo.Shared.Core.Helpers.Convertors.Amount(amount);
        if (_nameCard is not null)
            _nameCard.text = Title(reward);
        ShowCounter(reward, granted ? 0 : amount);
    }

    /// <summary>The cards the player will have against the cards the next step needs; hidden for prizes without one.</summary>
    public void ShowCounter(ETypeRewards reward, int add)
    {
        var (value, need, shown) = Progress(Game, reward, add);
        _progressParent?.SetActive(shown);
        if (_progress is not null)
            _progress.fillAmount = need > 0 ? Math.Clamp(value / (float)need, 0f, 1f) : 1f;
        if (_counter is not null)
            _counter.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, need);
        _filling = null;
        if (_blueprintSlider is not null)
        {
            _blueprintSlider.Active = shown;
            if (shown)
                _filling = _blueprintSlider.WaitTimePlayBlueprint(Math.Max(0, value - count), value, need);
        }
    }

    private System.Collections.IEnumerator? _filling;

    // The bar's fill runs a step a frame while the card shows.
    protected override void Update()
    {
        if (_filling is not null && !_filling.MoveNext())
            _filling = null;
    }

    /// <summary>
    /// A blueprint counts towards opening its locked car or the open car's next upgrade (shown only while one needs
    /// cards); a body-kit card towards its part's next level; other prizes have no counter.
    /// </summary>
    public static (int Value, int Need, bool Shown) Progress(QuilloGame game, ETypeRewards reward, int add)
    {
        if (!game.Progress.IsOpen)
            return (0, 0, false);
        var pieces = RewardHelper.PiecesOf(reward);
        switch (pieces[0])
        {
            case "blueprint" when pieces.Length > 2 && RewardHelper.TryNumber(pieces[2], out var car)
                                  && Quillo.Shared.Config.SCRUpgradePriceConfig.Of(game) is { } prices:
            {
                var record = game.Progress.CarsData.GetCar(car);
                // The price table answers a negative number when no further level takes cards.
                var need = Math.Max(0, record.IsOpen ? prices.GetNeedCarToNextUpgrade(car, record.CurrentLevel) : prices.GetCardCar(car));
                return (record.carBlueprint + add, need, !record.IsOpen || need > 0);
            }
            case "ultimate" when pieces.Length > 4 && RewardHelper.TryNumber(pieces[2], out var car)
                                 && RewardHelper.TryNumber(pieces[3], out var kit) && RewardHelper.TryNumber(pieces[4], out var element) && element > 0:
            {
                var part = game.Progress.CarsData.GetCar(car).GetBodyKit(kit).GetObj(element - 1);
                var sets = Quillo.Shared.Config.SCRCars.Of(game)?.GetCar(car)?._config?.bodyKitSet;
                var items = sets is not null && kit < sets.Count ? sets[kit].bodySet.objectItem : null;
                var levels = items is not null && element - 1 < items.Count ? items[element - 1].bodykitLevelItem : null;
                // A part at its last level (or a level that takes no cards) has no next step: no "3/0" under it.
                var need = levels is not null && part.level < levels.Count ? levels[part.level].needCard : 0;
                return (part.cards + add, need, need > 0);
            }
            default:
                return (0, 0, false);
        }
    }

    /// <summary>The same, in the game current on the thread (the prize counter tests ask here).</summary>
    public static (int Value, int Need, bool Shown) Progress(ETypeRewards reward, int add) => Progress(QuilloGame.Current, reward, add);

    public bool ShowBoxButton
    {
        set => _btn?.gameObject.SetActive(value);
    }

    /// <summary>The prize's own name ("Swift blueprint"), so blueprints and cards say which car they are for.</summary>
    public static string Title(ETypeRewards reward)
    {
        var pieces = RewardHelper.PiecesOf(reward);
        var key = pieces.Length > 1 && pieces[0] is "blueprint" or "ultimate"
            ? "reward_" + pieces[0] + "_" + pieces[1]
            : "reward_" + pieces[0];
        var named = Convertors.Localize(key);
        return named != key ? named : KindTitle(reward);
    }

    private static string KindTitle(ETypeRewards reward) => RewardHelper.Type(reward) switch
    {
        "money" => Convertors.Localize("shop_group_money"),
        "prem" => Convertors.Localize("shop_group_prem"),
        "token" => Convertors.Localize("* tokens").Replace("* ", string.Empty, StringComparison.Ordinal),
        "blueprint" => Convertors.Localize("shop_group_blueprint"),
        "ultimate" => Convertors.Localize("shop_group_bodykit"),
        _ => reward.ToString(),
    };
}
