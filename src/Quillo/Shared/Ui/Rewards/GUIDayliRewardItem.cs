using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Shop;

namespace Quillo.Shared.Ui.Rewards;

/// <summary>One day of the login rewards: the day's number, its reward, the claim button and the claimed mark.</summary>
public sealed class GUIDayliRewardItem : Behaviour
{
    public RewardBasicItem? _reward;
    public Text? _dayTxt;
    public Button? _btnClaim;
    public SceneObject? _claimed;
    public CanvasGroup? _alphaGroup;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RewardBasicItem? reward, Text? dayTxt, Button? btnClaim, SceneObject? claimed,
        CanvasGroup? alphaGroup)
    {
        _reward = reward;
        _dayTxt = dayTxt;
        _btnClaim = btnClaim;
        _claimed = claimed;
        _alphaGroup = alphaGroup;
    }

    /// <summary>Raised with the row's day when its claim button is pressed.</summary>
    public Action<int>? OnClaim;

    private int _day;

    public int Day => _day;

    protected override void Awake() => _btnClaim?.onClick.AddListener(() => OnClaim?.Invoke(_day));

    public void Initialization(ETypeRewards type, int value, int day)
    {
        _day = day;
        _reward?.Initialization(type, value);
        if (_dayTxt != null)
            _dayTxt.text = Convertors.Localize("Day *").Replace("*", (day + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>Whether the claim button takes presses: the day has come and is not claimed yet.</summary>
    public bool Interactable
    {
        get => _btnClaim is { interactable: true } && _btnClaim.gameObject.activeSelf;
        set
        {
            if (_btnClaim == null)
                return;
            _btnClaim.interactable = value;
            _btnClaim.gameObject.SetActive(value);
        }
    }

    /// <summary>A claimed day is drawn faded with its mark.</summary>
    public bool Taken
    {
        get => _claimed is { } mark && mark.activeSelf;
        set
        {
            if (_alphaGroup != null)
                _alphaGroup.alpha = value ? 0.5f : 1f;
            _claimed?.SetActive(value);
        }
    }
}
