using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The pop-up of the main menu that announces a career event that has opened: its picture, number, name and how long
/// it runs, with a button straight to its map. Each event is announced once, and at most one a day.
/// </summary>
public sealed class GUIEventPopupWindowController : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _img;
    public Text? _timer;
    public Text? _eventName;
    public Text? _eventNumber;
    public Button? _acceptBtn;
    public Button? _closeBtn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? img, Text? timer, Text? eventName, Text? eventNumber, Button? acceptBtn,
        Button? closeBtn)
    {
        _img = img;
        _timer = timer;
        _eventName = eventName;
        _eventNumber = eventNumber;
        _acceptBtn = acceptBtn;
        _closeBtn = closeBtn;
    }

    private SCREventChapterItemConfig? _eventConfig;
    private ProgressCokies.ChapterEventItem? _eventSave;
    private DateTime _timeEventEnd;
    private bool _closing;

    public override bool IsDialog => true;

    public SCREventChapterItemConfig? EventConfig => _eventConfig;

    /// <summary>Binds the pop-up's buttons; its builder calls it once.</summary>
    public void BindButtons()
    {
        _acceptBtn?.onClick.AddListener(SelectEvent);
        _closeBtn?.onClick.AddListener(OnBackClick);
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            if (value && !was)
                base.ActiveWindow = true;
            else if (!value && was)
                OnBackClick();
        }
    }

    public void InitializationEventWindow(SCREventChapterItemConfig item)
    {
        _eventConfig = item;
        _eventSave = Game.Progress.ChapterEventsData.GetEvent(item.idChapter);
        if (_img != null)
        {
            var picture = SCREventImageConfig.Of(Game)?.GetImageById(item.idChapter);
            _img.texture = picture;
            _img.gameObject.SetActive(picture != null);
        }
        if (_eventNumber != null)
            _eventNumber.text = item.visualNumberItem;
        if (_eventName != null)
            _eventName.text = Convertors.Localize(item.eventName);
        if (_timer != null)
            _timer.text = Length(TimeSpan.FromDays(item.countPlayDays));
    }

    /// <summary>Shows the pop-up; the event counts as announced, and today as the day of the last announcement.</summary>
    public void ShowWindowEvent()
    {
        ActiveWindow = true;
        if (_eventSave == null || _eventConfig == null)
            return;
        var now = Game.Progress.Clock.LocalNow;
        if (_eventSave.timeStartEvent < now)
        {
            _eventSave.showEventOpen = true;
            _timeEventEnd = now.AddDays(_eventConfig.countPlayDays);
            Game.Progress.ChapterEventsData.timeLastShowEvent = now.Date;
            Game.Progress.Save();
        }
    }

    protected override void Update()
    {
        if (_eventSave is { isStarted: true } && _timer != null)
            _timer.text = Length(_timeEventEnd - Game.Progress.Clock.LocalNow);
    }

    // Days and hours while a day or more is left; hours and minutes in the last day.
    private static string Length(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        return left.TotalDays >= 1
            ? Convertors.ToStringLocalization(left, true, left.Hours != 0, false, false)
            : Convertors.ToStringLocalization(left, false, true, true, false);
    }

    /// <summary>To the event's map: the event becomes the chosen chapter and the menu opens its missions.</summary>
    public void SelectEvent()
    {
        if (_eventConfig is not { } chapter)
            return;
        OnBackClick();
        var ui = Game.Contexts.ui;
        ui.ReplaceSelectedMainMissionChapter(chapter.idChapter, chapter);
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.ChapterMissions, true);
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

    public void OpenWindow() { }

    /// <summary>
    /// The first event of the events configuration that has opened and waits to be announced: not started and not
    /// played yet, not announced before; none when an event was already announced today.
    /// </summary>
    public static SCREventChapterItemConfig? Due(QuilloGame game)
    {
        if (!game.Progress.IsOpen || SCREventsConfig.Of(game) is not { } events)
            return null;
        var stored = game.Progress.ChapterEventsData;
        if (stored.timeLastShowEvent.Date == game.Progress.Clock.LocalNow.Date)
            return null;
        foreach (var chapter in events.chapterItems)
        {
            if (chapter == null)
                continue;
            var save = stored.GetEvent(chapter.idChapter);
            if (save.isStarted || save.PlayThisEvent || save.showEventOpen)
                continue;
            if (Helper.GameEventOpen(game, chapter))
                return chapter;
        }
        return null;
    }
}

/// <summary>
/// Puts the event pop-up up on the main menu when a career event waits to be announced: once the menu's start-up
/// windows and the new-season pop-up have had their turn and the main panel has stayed quiet for a moment.
/// </summary>
public sealed class GUIEventPopupWindowOpener : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Real seconds the main panel stays quiet before the pop-up shows.</summary>
    public const float Settle = 0.5f;

    public GUIEventPopupWindowController? _popup;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIEventPopupWindowController? popup)
    {
        _popup = popup;
    }

    private Quillo.Features.Offers.SpecialOfferPresenter? _offer;
    private Quillo.Features.Seasons.Screens.GUINewSeasonWindowOpener? _newSeason;
    private bool _looked;
    private float _quiet;

    /// <summary>The pop-up is still to come: an opened event waits to be announced.</summary>
    public bool Pending => _popup != null && !_popup.ActiveWindow && GUIEventPopupWindowController.Due(Game) != null;

    protected override void Update()
    {
        if (_popup == null || _popup.ActiveWindow)
            return;
        if (!Quiet() || GUIEventPopupWindowController.Due(Game) is not { } chapter)
        {
            _quiet = 0f;
            return;
        }
        _quiet += Time.unscaledDeltaTime;
        if (_quiet < Settle)
            return;
        _quiet = 0f;
        transform.SetAsLastSibling();
        _popup.InitializationEventWindow(chapter);
        _popup.ShowWindowEvent();
    }

    private bool Quiet()
    {
        if (!_looked)
        {
            // Both are built with the menu, as this pop-up is.
            _offer = FindObjectOfType<Quillo.Features.Offers.SpecialOfferPresenter>();
            _newSeason = FindObjectOfType<Quillo.Features.Seasons.Screens.GUINewSeasonWindowOpener>();
            _looked = true;
        }
        // A season the player has not entered is announced first.
        if (_newSeason is { Pending: true } || Quillo.Features.Seasons.Screens.GUINewSeasonWindowController.Shown)
            return false;
        return MenuStartUpWindows.Quiet(Game, _popup, _offer);
    }
}
