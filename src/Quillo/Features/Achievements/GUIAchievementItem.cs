using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Widgets;
using Quillo.Game;

namespace Quillo.Features.Achievements;

/// <summary>One achievement's row: its name with the target, the counter and bar, the reward and the claim.</summary>
public sealed class GUIAchievementItem : InfoPanelItemBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _counter { get; private set; }
    public RawImage? _rewardIcon { get; private set; }
    public RawImage? _itemIcon { get; private set; }

    /// <summary>Hands the row its icon, the name with its target, the bar and counter, the reward's icon and amount, and the claim.</summary>
    public void Setup(RawImage itemIcon, Text name, Image sliderProgress, Text counter, RawImage rewardIcon, Text price, Button claim)
    {
        _itemIcon = itemIcon ?? throw new ArgumentNullException(nameof(itemIcon));
        _name = name ?? throw new ArgumentNullException(nameof(name));
        _sliderProgress = sliderProgress ?? throw new ArgumentNullException(nameof(sliderProgress));
        _counter = counter ?? throw new ArgumentNullException(nameof(counter));
        _rewardIcon = rewardIcon ?? throw new ArgumentNullException(nameof(rewardIcon));
        _price = price ?? throw new ArgumentNullException(nameof(price));
        _claim = claim ?? throw new ArgumentNullException(nameof(claim));
    }

    private ProgressCokies.AchievementItem? _save;
    private SCRAchievementConfig.AchievementItem? _item;
    private int _level;
    private float _procentComplete;

    public GUIAchievementItem()
    {
        _colorMissingValue = new Color(0.45f, 0.85f, 0.45f, 1f);
        _colorNotMissionValue = new Color(1f, 0.69f, 0.125f, 1f);
    }

    public override float ItemProgress => _procentComplete;

    public override void Init(int id)
    {
        // The list fills its rows before they first run, and a row can be claimed at once.
        BindClaim();
        base.Init(id);
        var config = SCRAchievementConfig.Of(Game);
        _item = config?.GetItem(id);
        if (config == null || _item == null || config.values.Count == 0)
        {
            gameObject.SetActive(false);
            _procentComplete = 0f;
            return;
        }
        _save = Game.Progress.GameAchievementsData.GetAchievement(id);
        var steps = _item.rewardAndValues;
        _level = _save.level + steps.indexStart;
        var shown = _save.level < steps.countStep;
        gameObject.SetActive(shown);
        if (!shown)
        {
            _procentComplete = 0f;
            return;
        }
        if (_rewardIcon != null)
            _rewardIcon.texture = Quillo.Features.Shop.ShopArt.Glyph(steps.typeReward == SCRAchievementConfig.ETypeAchievmentReward.prem
                ? Quillo.Engine.Rendering.ArtKit.IconGlyph.Crystal : Quillo.Engine.Rendering.ArtKit.IconGlyph.Coin);
        var target = config.GetValue(_level);
        if (_name != null)
            _name.text = Convertors.Localize(_item.name).Replace("*", target.ToString(CultureInfo.InvariantCulture));
        var value = (int)Math.Floor(_save.value);
        var reached = value >= target;
        if (_counter != null)
        {
            _counter.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, target);
            _counter.color = reached ? _colorMissingValue : _colorNotMissionValue;
        }
        // Halves round to even: 2.5 of 5 is 0.4.
        _procentComplete = target <= 0 ? 1f : Math.Clamp((float)Math.Round(_save.value, MidpointRounding.ToEven) / target, 0f, 1f);
        if (_sliderProgress != null)
        {
            // The bar shows the counter's own figure (whole steps reached): a part of a step fills nothing yet.
            _sliderProgress.fillAmount = target <= 0 ? 1f : Math.Clamp((float)value / target, 0f, 1f);
            _sliderProgress.color = reached ? _colorMissingValue : _colorNotMissionValue;
        }
        var rewards = steps.reward;
        if (_price != null)
            _price.text = rewards != null && _save.level < rewards.Count ? rewards[_save.level].ToString(CultureInfo.InvariantCulture) : "0";
        if (_claim != null)
            _claim.interactable = reached;
    }
}
