/*
 * Shows a notice naming the current season and the next, with a countdown refreshed on every
 * Update. ShowWindows activates it and registers a back-key action; the close button and the back
 * key both end in CloseWindow, which undoes that and tells the owner through OnClose.
 */
using Managers;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>Shown over the hub when the season ends while it is open: which season ended, which comes, and when.</summary>
public sealed class GUISeasonEndedController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string EndedKey = "Season * has ended";
    public const string NextKey = "Season * starts in";

    public Button? _btnClose;
    public Text? _seasonCurrectSeason;
    public Text? _seasonNextSeason;
    public Text? _timerToNextSeason;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnClose, Text? seasonCurrectSeason, Text? seasonNextSeason, Text? timerToNextSeason)
    {
        _btnClose = btnClose;
        _seasonCurrectSeason = seasonCurrectSeason;
        _seasonNextSeason = seasonNextSeason;
        _timerToNextSeason = timerToNextSeason;
    }

    public Action? OnClose;

    /// <summary>
    /// Holds one delegate for the window's whole life, so the action removed on closing is the same
    /// one that was registered.
    /// </summary>
    private Action? _back;

    protected override void Start() => _btnClose?.onClick.AddListener(CloseWindow);

    public void ShowWindows()
    {
        gameObject.SetActive(true);
        _back ??= CloseWindow;
        InputBackManager.RegisterBackClickAction(_back);
        // The next season is taken as this number plus one: with 4, the texts name 4 and 5 in
        // place of the asterisk.
        var current = GUISeasonController.SeasonNumberOf(Game);
        if (_seasonCurrectSeason != null)
            _seasonCurrectSeason.text = Convertors.Localize(EndedKey).Replace("*", current.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (_seasonNextSeason != null)
            _seasonNextSeason.text = Convertors.Localize(NextKey).Replace("*", (current + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    public void Hide() => gameObject.SetActive(false);

    protected override void Update()
    {
        // Time past the end is held at zero, and fractions are dropped, so 59.9 seconds shows as
        // 59.
        if (_timerToNextSeason != null && SeasonsManager.Instance is { } manager)
            Convertors.ShowTimeWithSec(_timerToNextSeason, Math.Floor(Math.Max(0d, manager.TimeLeft.TotalSeconds)));
    }

    public void CloseWindow()
    {
        Hide();
        if (_back != null)
            InputBackManager.RemoveBackClickAction(_back);
        // Runs last, when the window is already hidden and its back action removed, so a handler
        // may open another window.
        OnClose?.Invoke();
    }
}
