using Quillo.Shared.Ui;
using Quillo.Shared.Ui.Rewards;
using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Shop;

namespace Quillo.Features.Menu;

/// <summary>One day of the login week: its number (or, on the day to claim, the claim mark) and its reward, faded once taken.</summary>
public sealed class RewardWeekItem : Behaviour
{
    public const float TakenAlpha = 0.75f;

    public RewardBasicItem? _item;
    public SceneObject? _claimObj;
    public SceneObject? _dayParent;
    public Text? _dayTxt;
    public CanvasGroup? _alphaGroup;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RewardBasicItem? item, SceneObject? claimObj, SceneObject? dayParent, Text? dayTxt,
        CanvasGroup? alphaGroup)
    {
        _item = item;
        _claimObj = claimObj;
        _dayParent = dayParent;
        _dayTxt = dayTxt;
        _alphaGroup = alphaGroup;
    }

    public void Initialization(ETypeRewards type, int value) => _item?.Initialization(type, value);

    /// <summary>The day's number shows, except on the day to claim, which shows its claim mark instead.</summary>
    public void InitializaDayAndClaim(int day, bool claim)
    {
        if (_dayTxt != null)
            _dayTxt.text = day.ToString(CultureInfo.InvariantCulture);
        _dayParent?.SetActive(!claim);
        _claimObj?.SetActive(claim);
    }

    /// <summary>Whether the day shows its claim mark.</summary>
    public bool ToClaim => _claimObj is { } mark && mark.activeSelf;

    /// <summary>A taken day is drawn faded.</summary>
    public bool Taken
    {
        get => _alphaGroup != null && _alphaGroup.alpha != 1f;
        set
        {
            if (_alphaGroup != null)
                _alphaGroup.alpha = value ? TakenAlpha : 1f;
        }
    }
}
