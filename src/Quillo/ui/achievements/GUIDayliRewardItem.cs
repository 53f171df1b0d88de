/*
 * Fills one calendar cell with a reward picture, an amount and a day number, and reports a press
 * of its button through OnClaimDay. Initialization draws the cell and can run again for another
 * day; the claimable, dimmed and claimed looks are set apart from it, through properties that keep
 * their state in the widgets themselves. A widget left unassigned is skipped, and its getters then
 * give false.
 */
using System.Globalization;
using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Ui.Shop;

namespace Quillo.Ui.Achievements;

/// <summary>One day of the login reward calendar: the day, its reward, and the claim while it is due.</summary>
public sealed class GUIDayliRewardItem : Behaviour
{
    public RawImage? _icon;
    public Text? _value;
    public Text? _days;
    public Button? _btnClaim;
    public CanvasGroup? _alphaGroup;
    public SceneObject? _claimedObject;
    public string _key = "Day *";

    /// <summary>Raised by the claim button with the day (from 0).</summary>
    public Action<int>? OnClaimDay;

    private int _day;
    private bool _bound;

    public bool InteractebleClaim
    {
        get => _btnClaim?.interactable ?? false;
        set
        {
            if (_btnClaim != null)
                _btnClaim.interactable = value;
        }
    }

    public bool Taken
    {
        get => _alphaGroup != null && _alphaGroup.alpha != 1f;
        set
        {
            if (_alphaGroup != null)
                _alphaGroup.alpha = value ? 0.5f : 1f;
        }
    }

    public bool ClaimedObject
    {
        get => _claimedObject?.activeSelf ?? false;
        set => _claimedObject?.SetActive(value);
    }

    public bool ClaimButton
    {
        get => _btnClaim?.gameObject.activeSelf ?? false;
        set => _btnClaim?.gameObject.SetActive(value);
    }

    public void Initialization(ETypeRewards type, int value, int idItem)
    {
        if (!_bound)
        {
            // Bound once, so refilling the cell adds no second listener; the lambda reads _day at
            // the press, so it reports the latest day.
            _bound = true;
            _btnClaim?.onClick.AddListener(() => OnClaimDay?.Invoke(_day));
        }
        _day = idItem;
        if (_icon != null)
            _icon.texture = ShopArt.For(type);
        if (_value != null)
            _value.text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
        // Days count from 0 but show from 1: _day 0 puts "1" in place of the *.
        if (_days != null)
            _days.text = Convertors.Localize(_key).Replace("*", string.Format(CultureInfo.InvariantCulture, "{0}", _day + 1));
    }
}
