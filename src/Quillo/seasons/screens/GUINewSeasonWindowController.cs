using System.Globalization;
using Managers;
using Quillo.Config;
using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Ui.Menu;
using ETypeCrossmenu = Quillo.Ui.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Seasons.Screens;

/// <summary>
/// The pop-up of the main menu that announces a season the player has not entered yet: its number, the time it has
/// left, and a button into the season. It is shown once per season.
/// </summary>
public sealed class GUINewSeasonWindowController : GUIModalWindow
{
    public RawImage? _img;
    public Text? _numberSeason;
    public Text? _timeToEnd;
    public Button? _btnGo;
    public Button? _btnExit;

    private bool _closing;

    /// <summary>Whether a new-season pop-up is on screen.</summary>
    public static bool Shown { get; private set; }

    public override bool IsDialog => true;

    protected override void Start()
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
            _numberSeason.text = GUISeasonController.SeasonNumber.ToString(CultureInfo.InvariantCulture);
        if (Running() is { } season)
        {
            season.previewNewSeasonPopupWindow = true;
            ProgressCokies.Save();
        }
        WriteTimeLeft();
    }

    protected override void Update() => WriteTimeLeft();

    private void WriteTimeLeft()
    {
        if (_timeToEnd != null && SeasonsManager.Instance is { } manager)
            _timeToEnd.text = Convertors.ToStringLocalization(manager.TimeLeft, true, true, false, false);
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
        Helper.ChangeCrossmenuState(global::Contexts.sharedInstance.ui, ETypeCrossmenu.SeasonWindow, true);
    }

    /// <summary>
    /// Whether the menu should announce the running season: the player has reached the season's menu level, and has
    /// neither seen this pop-up nor entered the season yet.
    /// </summary>
    public static bool Due()
    {
        if (!ProgressCokies.IsOpen || !SeasonsManager.IsUpToDate || !SeasonsManager.IsSeasonAvailable)
            return false;
        var needed = SCRGameConfig.Instance?.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season) ?? 0;
        if (ProgressCokies.ProgressData.PlayerLvl < needed)
            return false;
        return Running() is { } season && !season.previewNewSeasonPopupWindow && !season.previewNewSeasonFirstOpen;
    }

    /// <summary>
    /// The stored record of the season the calendar runs now (the stored current season may still be an older one
    /// until the hub opens); none while no season runs.
    /// </summary>
    public static ProgressCokies.SeasonProgress? Running() =>
        ProgressCokies.IsOpen && SeasonsManager.IsSeasonAvailable && SeasonsManager.Instance?.SeasonData is { } data
            ? ProgressCokies.SeasonsData.GetSeason(data.GlobalId)
            : null;
}

/// <summary>
/// Watches the main menu for a quiet moment on its main screen (no offer, lesson, chest or other pop-up) and then
/// shows the new-season pop-up when it is due; a finished season's rewards come first.
/// </summary>
public sealed class GUINewSeasonWindowOpener : Behaviour
{
    /// <summary>Seconds the main screen stays quiet before the pop-up shows.</summary>
    public const float Settle = 0.5f;

    public GUINewSeasonWindowController? _popup;
    public GUISeasonAutoTakeRewardController? _endRewards;

    private float _quiet;

    /// <summary>Whether the main screen is quiet and the pop-up is due: it shows once the screen has settled.</summary>
    public static bool Pending { get; private set; }

    protected override void OnDisable() => Pending = false;

    protected override void Update()
    {
        Pending = false;
        var ui = global::Contexts.sharedInstance.ui;
        var home = ui.hasCrossmenuWindow && ui.crossmenuWindow.Window == ETypeCrossmenu.Crossmenu;
        var busy = _popup == null || _popup.ActiveWindow || ui.isAnyModalWindowOpened || ui.isAnyOfferOpened
                   || _endRewards?.ShownSeason is not null || Quillo.Ui.Shop.ShopModalWindow.Top is not null
                   || CommonWindows.Current?.AnyOpen == true
                   || Quillo.Ui.Offers.SpecialOffersController.Instance?.ContextSpecialOffersManager?.IsActive == true;
        if (!home || busy)
        {
            _quiet = 0f;
            return;
        }
        if (!GUINewSeasonWindowController.Due())
        {
            _quiet = 0f;
            return;
        }
        Pending = true;
        _quiet += Time.unscaledDeltaTime;
        if (_quiet < Settle)
            return;
        _quiet = 0f;
        if (_endRewards != null && _endRewards.CheckNotTakenReward())
            return;
        if (GUINewSeasonWindowController.Due())
        {
            transform.SetAsLastSibling();
            _popup!.ActiveWindow = true;
        }
    }
}
