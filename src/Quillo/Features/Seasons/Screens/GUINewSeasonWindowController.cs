using System.Globalization;
using Managers;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// The pop-up of the main menu that announces a season the player has not entered yet: its number, the time it has
/// left, and a button into the season. It is shown once per season.
/// </summary>
public sealed class GUINewSeasonWindowController : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public bool Shown;
    }

    public RawImage? _img;
    public Text? _numberSeason;
    public Text? _timeToEnd;
    public Button? _btnGo;
    public Button? _btnExit;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? numberSeason, Text? timeToEnd, Button? btnGo, Button? btnExit)
    {
        _numberSeason = numberSeason;
        _timeToEnd = timeToEnd;
        _btnGo = btnGo;
        _btnExit = btnExit;
    }

    private bool _closing;

    /// <summary>Whether a new-season pop-up is on screen.</summary>
    public static bool Shown
    {
        get => Held.Shown;
        private set => Held.Shown = value;
    }

    public override bool IsDialog => true;

    /// <summary>Enter (and a keyboard player's arrival) goes to the season.</summary>
    public override Selectable? DefaultSelection => _btnGo;

    /// <summary>Binds the pop-up's buttons; its builder calls it once.</summary>
    public void BindButtons()
    {
        _btnGo?.onClick.AddListener(StartSeason);
        _btnExit?.onClick.AddListener(CloseWindow);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Shown = false;
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            if (value && !was)
            {
                base.ActiveWindow = true;
                InitializationSeasonWindow();
            }
            else if (!value && was)
            {
                OnBackClick();
            }
        }
    }

    private void InitializationSeasonWindow()
    {
        Shown = true;
        if (_numberSeason != null)
            _numberSeason.text = GUISeasonController.SeasonNumberOf(Game).ToString(CultureInfo.InvariantCulture);
        if (Running(Game) is { } season)
        {
            season.previewNewSeasonPopupWindow = true;
            Game.Progress.Save();
        }
        WriteTimeLeft();
    }

    protected override void Update() => WriteTimeLeft();

    private void WriteTimeLeft()
    {
        if (_timeToEnd != null && SeasonsManager.Instance is { } manager)
            Convertors.ShowTimeLocalization(_timeToEnd, manager.TimeLeft, true, true, false, false);
    }

    public override void OnBackClick()
    {
        if (_closing || !base.ActiveWindow)
            return;
        _closing = true;
        base.OnBackClick();
        base.ActiveWindow = false;
        _closing = false;
    }

    public void CloseWindow() => OnBackClick();

    /// <summary>Into the season: the pop-up closes and the menu opens the season hub.</summary>
    public void StartSeason()
    {
        OnBackClick();
        Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.SeasonWindow, true);
    }

    /// <summary>
    /// Whether the menu should announce the running season: the player has reached the season's menu level, and has
    /// neither seen this pop-up nor entered the season yet.
    /// </summary>
    public static bool Due(QuilloGame game)
    {
        if (!game.Progress.IsOpen || !SeasonsManager.IsUpToDate || !SeasonsManager.IsSeasonAvailable)
            return false;
        var needed = SCRGameConfig.Of(game)?.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season) ?? 0;
        if (game.Progress.ProgressData.PlayerLvl < needed)
            return false;
        return Running(game) is { } season && !season.previewNewSeasonPopupWindow && !season.previewNewSeasonFirstOpen;
    }

    /// <summary>
    /// The stored record of the season the calendar runs now (the stored current season may still be an older one
    /// until the hub opens); none while no season runs.
    /// </summary>
    public static ProgressCokies.SeasonProgress? Running(QuilloGame game) =>
        game.Progress.IsOpen && SeasonsManager.IsSeasonAvailable && SeasonsManager.Instance?.SeasonData is { } data
            ? game.Progress.SeasonsData.GetSeason(data.GlobalId)
            : null;
}

/// <summary>
/// Puts the new-season pop-up up on the main menu when it is due (once per season): after the menu's other start-up
/// windows have had their turn (a due rating question, the day's offer, a finished season's rewards), once the main
/// screen has then stayed quiet for a moment. A season that begins while the menu is open is announced as well.
/// </summary>
public sealed class GUINewSeasonWindowOpener : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Real seconds the main screen stays quiet before the pop-up shows.</summary>
    public const float Settle = 0.5f;

    public GUINewSeasonWindowController? _popup;
    public GUISeasonAutoTakeRewardController? _endRewards;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUINewSeasonWindowController? popup, GUISeasonAutoTakeRewardController? endRewards)
    {
        _popup = popup;
        _endRewards = endRewards;
    }

    private Quillo.Features.Offers.SpecialOfferPresenter? _offer;
    private bool _offerLooked;
    private float _quiet;

    /// <summary>The pop-up is still to come: a running season waits to be announced.</summary>
    public bool Pending => _popup != null && !_popup.ActiveWindow && GUINewSeasonWindowController.Due(Game);

    protected override void Update()
    {
        if (_popup == null || _popup.ActiveWindow)
            return;
        if (!Quiet() || !GUINewSeasonWindowController.Due(Game))
        {
            _quiet = 0f;
            return;
        }
        _quiet += Time.unscaledDeltaTime;
        if (_quiet < Settle)
            return;
        if (_endRewards != null && _endRewards.CheckNotTakenReward())
        {
            // A finished season's rewards are handed out first; the pop-up follows once they are taken.
            _quiet = 0f;
            _endRewards.Active();
            return;
        }
        transform.SetAsLastSibling();
        _popup.ActiveWindow = true;
    }

    /// <summary>The main screen is up with nothing else on it or still to come before this pop-up.</summary>
    private bool Quiet()
    {
        if (!_offerLooked)
        {
            // The day's offer window is built with the menu, as this pop-up is.
            _offer = FindObjectOfType<Quillo.Features.Offers.SpecialOfferPresenter>();
            _offerLooked = true;
        }
        // A finished season's rewards being handed out come first too.
        return _endRewards?.ShownSeason is null && MenuStartUpWindows.Quiet(Game, _popup, _offer);
    }
}
