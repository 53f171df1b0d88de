/*
 * Draws the season events screen: a list of event cards beside a detail panel with the chosen
 * event's countdown, its art and a summary of its rewards. When the window is enabled it builds a
 * card per active event that has a config and a usable template, then selects the first. A
 * selected card raises its click, the window clears the focus of the cards and hands the event's
 * config to the detail panel, which passes it on to the reward summary. Cards and panel each
 * listen to the global timer through an entity of their own and work out their texts from the
 * dates found at filling. With no active event the panel switches to a text that announces the
 * next one.
 */
using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Systems;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using Quillo.Features.Seasons.Screens;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens.Events;

/// <summary>Time texts of the event screens.</summary>
public static class EventTimes
{
    /// <summary>Days (only when a whole day is left) and hours, never minutes or seconds.</summary>
    public static string DaysAndHours(TimeSpan left) =>
        Convertors.ToStringLocalization(left < TimeSpan.Zero ? TimeSpan.Zero : left, left.TotalDays >= 1d, true, false, false);

    /// <summary>The run of <paramref name="cnf"/> that is shown at <paramref name="now"/> (announced or running), or none.</summary>
    public static SCRSeasonEvent.EventDates? Current(SCRSeasonEvent cnf, DateTime now)
    {
        // Both comparisons are strict, so a run is not yet shown at exactly its ShowDate and no
        // longer shown at exactly its EndDate. If runs overlap, the first in the order of
        // GetTimeEvents wins.
        foreach (var dates in cnf.GetTimeEvents())
            if (dates.ShowDate < now && now < dates.EndDate)
                return dates;
        return null;
    }

    /// <summary>The event that starts soonest after <paramref name="now"/>, with its start; none when no later run is known.</summary>
    public static (SCRSeasonEvent Event, DateTime Start)? Next(SCRSeasonEvents? events, DateTime now)
    {
        (SCRSeasonEvent, DateTime)? next = null;
        if (events is null)
            return null;
        foreach (var cnf in events.Events)
        {
            // The list may hold empty entries; they are passed over so that the remaining events
            // are still searched.
            if (cnf is null)
                continue;
            List<SCRSeasonEvent.EventDates> runs;
            // The try covers the reading of the dates and nothing else, so one event without dates
            // costs just its own runs and the search goes on with the next event.
            try
            {
                runs = cnf.GetTimeEvents();
            }
            catch (ArgumentException)
            {
                // An event whose dates text is missing has no run to announce.
                continue;
            }
            foreach (var dates in runs)
            {
                // Keeps the smallest start that is still ahead. With now on the 10th and starts on
                // the 9th, 15th and 12th, the 9th is passed over, the 15th is taken and the 12th
                // replaces it. On equal starts the event met first stays, because the comparison
                // is strict.
                if (dates.StartDate > now && (next is not { } known || dates.StartDate < known.Item2))
                    next = (cnf, dates.StartDate);
            }
        }
        return next;
    }

    /// <summary>
    /// What the events screen says when no event is on: that there is none today, and the next one with the time
    /// to its start when one is known.
    /// </summary>
    public static string NoEventText(SCRSeasonEvents? events, DateTime now)
    {
        var text = Convertors.Localize("No event today");
        // The translated pattern must keep both marks: "*" becomes the event's name and "#" the
        // time left. That time is above zero, since Next returns starts later than now.
        if (Next(events, now) is { } next)
            return text + "\n" + Convertors.Localize("* starts in #")
                .Replace("*", Convertors.Localize(next.Event.LocalizationKeyNameEvent), StringComparison.Ordinal)
                .Replace("#", DaysAndHours(next.Start - now), StringComparison.Ordinal);
        return text + "\n" + Convertors.Localize("No event is planned yet");
    }

    /// <summary>"Completed: 2/5": the event's completed days of its stored progress and its number of days.</summary>
    public static string Completed(QuilloGame game, SCRSeasonEvent cnf)
    {
        // Closed progress and an event with no stored progress both count as 0 completed days, so
        // a new player reads "0/5" for an event of five days.
        var done = game.Progress.IsOpen ? game.Progress.SeasonEvents.GetEventProgressFromId(cnf.Id)?.GetCompletedDays() ?? 0 : 0;
        return Convertors.Localize("Completed") + ": " + done.ToString(CultureInfo.InvariantCulture) + "/"
            + cnf.SuperLevels.Count.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>One card of the events list: the event's art, name, completed days, countdown and car-access icons.</summary>
public sealed class EventItem : Behaviour, IAnyCurrentGlobalTimerListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RectTransform? _preview;
    public SceneObject? _focus;
    public Text? _tmpEventName;
    public Text? _tmpCompleted;
    public Text? _tmpTimer;
    public Button? _btnSelectEvent;
    public Button? _btnSelectLockedEvent;
    public SceneObject? _lockObject;
    public SceneObject? _temporaryAccessObject;
    public SceneObject? _forbiddenAccessObject;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? preview, SceneObject? focus, Text? tmpEventName, Text? tmpCompleted,
        Text? tmpTimer, Button? btnSelectEvent, SceneObject? lockObject, SceneObject? temporaryAccessObject,
        SceneObject? forbiddenAccessObject)
    {
        _preview = preview;
        _focus = focus;
        _tmpEventName = tmpEventName;
        _tmpCompleted = tmpCompleted;
        _tmpTimer = tmpTimer;
        _btnSelectEvent = btnSelectEvent;
        _lockObject = lockObject;
        _temporaryAccessObject = temporaryAccessObject;
        _forbiddenAccessObject = forbiddenAccessObject;
    }

    private SCRSeasonEvent? _eventConfig;
    /// <summary>
    /// The run found by Init. While it is null, before Init or when no run is current, timer ticks
    /// leave the card as it is.
    /// </summary>
    private SCRSeasonEvent.EventDates? _eventDate;
    /// <summary>
    /// Carries this card's timer subscription. It lives from Awake to OnDestroy, so a destroyed
    /// card gets no more ticks.
    /// </summary>
    private GlobalEntity? _entity;

    public event Action? OnClick;

    public bool Focus
    {
        get => _focus != null && _focus.activeSelf;
        set => _focus?.SetActive(value);
    }

    public SCRSeasonEvent? Config => _eventConfig;

    protected override void Awake()
    {
        _entity = Game.Contexts.global.CreateEntity();
        _entity.AddAnyCurrentGlobalTimerListener(this);
        _btnSelectEvent?.onClick.AddListener(OnSelectEvent);
    }

    protected override void OnDestroy()
    {
        // An entity that is no longer enabled has already been destroyed elsewhere and must not be
        // destroyed a second time.
        if (_entity is { isEnabled: true })
            _entity.Destroy();
        _entity = null;
    }

    /// <summary>
    /// Expects one call per card: the preview art is added under its parent without removing
    /// earlier art. The window keeps to this by destroying its cards and making new ones each time
    /// it is enabled.
    /// </summary>
    public void Init(SCRSeasonEvent eventConfig)
    {
        _eventConfig = eventConfig;
        var now = GUISeasonEventWindowsController.Now(Game);
        _eventDate = EventTimes.Current(eventConfig, now);
        if (_preview != null && !string.IsNullOrEmpty(eventConfig.PreviewEvent))
            AddressableController.Instance.Instantiate(eventConfig.PreviewEvent, _preview.transform);
        if (_tmpEventName != null)
            _tmpEventName.text = Convertors.Localize(eventConfig.LocalizationKeyNameEvent);
        if (_tmpCompleted != null)
            _tmpCompleted.text = EventTimes.Completed(Game, eventConfig);
        // Sets the countdown and lock at once instead of waiting for the next timer tick. It has
        // to follow the lookup of _eventDate, without which it returns early.
        UpdateTimer(now);
        ManageAccessIcons();
    }

    public void OnAnyCurrentGlobalTimer(GlobalEntity entity, DateTime timeNow) => UpdateTimer(timeNow);

    /// <summary>
    /// Counts down to the start while the event is announced, and to its end after that. For a run
    /// from the 10th 12:00 to the 13th 12:00, the 9th at 06:00 gives 1 day 6 hours with the lock
    /// shown and the completed days hidden; the 11th at 12:00 gives 2 days 0 hours with the lock
    /// gone. Past the end, DaysAndHours holds the text at zero.
    /// </summary>
    public void UpdateTimer(DateTime now)
    {
        if (_eventDate is not { } dates)
            return;
        var announced = now < dates.StartDate;
        if (_tmpTimer != null)
            _tmpTimer.text = EventTimes.DaysAndHours((announced ? dates.StartDate : dates.EndDate) - now);
        _tmpCompleted?.gameObject.SetActive(!announced);
        _lockObject?.SetActive(announced);
    }

    /// <summary>Whether the player can race the event with a car of their own, and if not whether a lent car is allowed.</summary>
    public void ManageAccessIcons()
    {
        // Both icons go off first, so each early return leaves the card without one: no config
        // yet, progress not open, or an own car that fits. Otherwise exactly one of the two is
        // turned on, by CanUseClosedCar.
        _temporaryAccessObject?.SetActive(false);
        _forbiddenAccessObject?.SetActive(false);
        if (_eventConfig is not { } cnf || !Game.Progress.IsOpen || EventAccess.HasOwnCar(Game, cnf))
            return;
        _temporaryAccessObject?.SetActive(cnf.CanUseClosedCar);
        _forbiddenAccessObject?.SetActive(!cnf.CanUseClosedCar);
    }

    public void OnSelectEvent()
    {
        // The click goes out before the focus is set because the window's handler clears the focus
        // of each card, this one included. In the reverse order the chosen card would end up
        // unmarked.
        OnClick?.Invoke();
        Focus = true;
    }

    /// <summary>
    /// Passes the event's car type to the hint as a number, or 0 when the card has no config or the
    /// config has no car type, and places the hint by the card's own rectangle.
    /// </summary>
    public void OnSelectLockedTournament() =>
        CommonWindows.LockedHint(SCRRaceHelpConfig.ETypeHelp.EventLockTimeEnd, (int)(_eventConfig?.carType ?? 0), 0,
            RectTransform.Of(gameObject));
}

/// <summary>Which cars may race an event.</summary>
public static class EventAccess
{
    /// <summary>True when the event has no car restriction, or the player owns an open car it allows.</summary>
    public static bool HasOwnCar(QuilloGame game, SCRSeasonEvent cnf)
    {
        // Reads the player's cars without checking that progress is open, so the caller must check
        // first, as ManageAccessIcons does.
        switch (cnf.playCarType)
        {
            case null:
                return true;
            case PlayerClassCar classes:
                // One open car in any of the listed classes is enough. An empty list allows no car
                // and gives false.
                foreach (var id in classes.classCar)
                    if (game.Progress.CarsData.HasOpenClassCar(id))
                        return true;
                return false;
            case PlayerCurrectCar single:
                // Here the one named car must itself be open; another car of the same class does
                // not count.
                return game.Progress.CarsData.GetCar(single.idCar).IsOpen;
            // A restriction of a kind not handled above is treated as no restriction.
            default:
                return true;
        }
    }
}

/// <summary>
/// The events list: a card per active season event; choosing one opens its detail panel. It also holds the panel
/// of the day's skill offers, shows the event tickets, and teaches the events on a first visit.
/// </summary>
public sealed class GUIEventsSeasonWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? pointSpawnItem, GUIEventsSeasonWindowDetail? infoEvent,
        GUISeasonEventSkills? skills, GUISeasonEventWindowHints? hintWindow)
    {
        this.pointSpawnItem = pointSpawnItem;
        this.infoEvent = infoEvent;
        this.skills = skills;
        this.hintWindow = hintWindow;
    }

    public RectTransform? pointSpawnItem;
    public GUIEventsSeasonWindowDetail? infoEvent;
    public GUISeasonEventSkills? skills;
    public GUISeasonEventWindowHints? hintWindow;
    /// <summary>
    /// Template for events that name no border of their own in PreviewEventBorder.
    /// </summary>
    public string _cardTemplate = EventWidgetKeys.EventCard;

    /// <summary>
    /// The cards now on screen. The click handlers walk this list to clear the focus, so a card
    /// must be in it before it is selected.
    /// </summary>
    private readonly List<EventItem> _items = new();
    private List<EventsSeasonDateSystem.ActiveEvents> _activeEvents = new();

    public GUIEventsSeasonWindow? Self => this;

    public GUIEventsSeasonWindowDetail? InfoEvent => infoEvent;

    public IReadOnlyList<EventItem> Items => _items;

    /// <summary>
    /// Rebuilds the list on each showing, so the cards follow the events active at that moment. Old
    /// cards are destroyed and the list emptied before new ones are added; otherwise the focus loop
    /// would reach destroyed cards.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        GUIUpperBar.Instance?.eventMoney?.SetActive(true);
        foreach (var item in _items)
            Destroy(item.gameObject);
        _items.Clear();
        var garage = Game.Contexts.garage;
        // The component has to be present before its value is read. A missing component and an
        // empty list both lead to the no-event panel.
        if (garage.hasActiveSeasonEvents && garage.activeSeasonEvents.activeEvents.Count > 0)
        {
            _activeEvents = garage.activeSeasonEvents.activeEvents;
            foreach (var active in _activeEvents)
            {
                if (active.cnf is not { } cnf)
                    continue;
                var key = string.IsNullOrEmpty(cnf.PreviewEventBorder) ? _cardTemplate : cnf.PreviewEventBorder;
                // A template that can't be made, or that holds no EventItem, is skipped, and the
                // other events still get their cards. The search includes inactive children.
                if (AddressableController.Instance.Instantiate(key, pointSpawnItem != null ? pointSpawnItem.transform : transform)
                        ?.GetComponentInChildren<EventItem>(true) is not { } card)
                    continue;
                card.Init(cnf);
                // The handler captures the config of its own loop turn, so each card opens its own
                // event. It clears all the focus marks; EventItem.OnSelectEvent then sets the one
                // of the clicked card.
                card.OnClick += () =>
                {
                    foreach (var item in _items)
                        item.Focus = false;
                    infoEvent?.OpenWindow(cnf);
                };
                _items.Add(card);
            }
            GUISeasonEventWindowsController.Instance?.OnOffTicketPanel(true);
            StartCoroutine(ContinueGame());
            // Selecting the first card fills the detail panel without a click. It waits until the
            // loop is done, and goes through OnSelectEvent so that the focus and the panel change
            // together, just as on a click.
            if (_items.Count > 0)
                _items[0].OnSelectEvent();
        }
        else
        {
            infoEvent?.OffAllContentNotHAveEvent();
        }
    }

    /// <summary>
    /// Lets the freshly built screen settle for three frames, then opens the hints if the events
    /// tutorial isn't completed. CheckContinueGame follows after one more frame, or two when the
    /// hints were opened, making four or five frames in all. It does not wait for the player to
    /// close the hints.
    /// </summary>
    private IEnumerator ContinueGame()
    {
        yield return null;
        yield return null;
        yield return null;
        var hints = false;
        if (Game.Progress.IsOpen && !Game.Progress.SeasonEvents.tutorialCompleted && hintWindow != null)
        {
            hintWindow.gameObject.SetActive(true);
            hints = true;
        }
        if (hints)
            yield return null;
        yield return null;
        GUISeasonEventWindowsController.Instance?.CheckContinueGame();
    }

    /// <summary>
    /// Hides the ticket panel however the window gets disabled. The event money in the upper bar is
    /// left alone here; OnBackClick turns it off.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        GUISeasonEventWindowsController.Instance?.OnOffTicketPanel(false);
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        // Leaving the events drops the chosen day and its possible skills from the global context,
        // so neither stays behind for the menu that follows. Each is removed only if present, as
        // the player may go back without having chosen a day.
        var global = Game.Contexts.global;
        if (global.hasSuperLevel)
            global.RemoveSuperLevel();
        if (global.hasSeasonEvent_DataOfPossibleSkills)
            global.RemoveSeasonEvent_DataOfPossibleSkills();
        GUIUpperBar.Instance?.eventMoney?.SetActive(false);
        GUISeasonEventWindowsController.Instance?.OnOffTicketPanel(false);
        Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.Crossmenu, false);
    }
}

/// <summary>
/// The detail panel of the chosen event: its name, completed days, the countdown to its start, its art, a summary
/// of everything it gives, and the button that enters it (active once the event has started).
/// </summary>
public sealed class GUIEventsSeasonWindowDetail : Behaviour, IFocusable, IAnyCurrentGlobalTimerListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RectTransform? _tranParentSpawnPreview;
    public GUISeasonEventWindowDetailReward? _reward;
    public SceneObject? _objFuncClose;
    public Text? _tmpTimer;
    public Text? _tmpCompleted;
    public Text? _tmpEventName;
    public Text? _noEvent;
    public SceneObject? _rewardsCaption;
    public Button? _btnSelect;
    public CanvasGroup? _loader;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? tranParentSpawnPreview, GUISeasonEventWindowDetailReward? reward,
        SceneObject? objFuncClose, Text? tmpTimer, Text? tmpCompleted, Text? tmpEventName, Text? noEvent,
        SceneObject? rewardsCaption, Button? btnSelect, CanvasGroup? loader)
    {
        _tranParentSpawnPreview = tranParentSpawnPreview;
        _reward = reward;
        _objFuncClose = objFuncClose;
        _tmpTimer = tmpTimer;
        _tmpCompleted = tmpCompleted;
        _tmpEventName = tmpEventName;
        _noEvent = noEvent;
        _rewardsCaption = rewardsCaption;
        _btnSelect = btnSelect;
        _loader = loader;
    }

    /// <summary>
    /// Called with the event when the select button is clicked and the event has more than one day.
    /// Whoever owns the panel sets it; while it is null the click does nothing.
    /// </summary>
    public Action<SCRSeasonEvent>? actOpenEvent;
    /// <summary>
    /// The counterpart of actOpenEvent for events that don't have more than one day.
    /// </summary>
    public Action<SCRSeasonEvent>? actOpenEventOneDay;

    /// <summary>
    /// The run the countdown works on. Null stops UpdateCountdown, which is how the no-event state
    /// keeps the select button hidden.
    /// </summary>
    private SCRSeasonEvent.EventDates? _eventDate;
    private SceneObject? _objPreview;
    private GlobalEntity? _entity;
    private SCRSeasonEvent? _cnf;
    private bool _isFocused;
    /// <summary>
    /// The action subscribed to in Focus, kept so that UnFocus takes the handler off the same
    /// object.
    /// </summary>
    private InputAction? _accept;

    public bool IsFocused => _isFocused;

    public SCRSeasonEvent? Shown => _cnf;

    protected override void Start()
    {
        _entity = Game.Contexts.global.CreateEntity();
        _entity.AddAnyCurrentGlobalTimerListener(this);
    }

    protected override void OnDestroy()
    {
        if (_entity is { isEnabled: true })
            _entity.Destroy();
    }

    /// <summary>
    /// The panel is known to the focus manager just while it is enabled, so a hidden panel is not
    /// offered as a focus target.
    /// </summary>
    protected override void OnEnable() => FocusManager.Register(this);

    protected override void OnDisable() => FocusManager.Unregister(this);

    public void OpenWindow(SCRSeasonEvent cnf)
    {
        // Choosing the event already shown does nothing, which avoids another veil and a rebuild
        // of its art and rewards. The window selects its first card on each showing, so this case
        // is common.
        if (_cnf != null && _cnf.Id == cnf.Id)
            return;
        // Fills _cnf at once only when nothing was shown before. When switching from another
        // event, that event stays in _cnf until Fill replaces it.
        _cnf ??= cnf;
        // A coroutine needs an active object, so a hidden panel is filled directly, without the
        // veil.
        if (isActiveAndEnabled)
            StartCoroutine(Open(cnf));
        else
            Fill(cnf);
    }

    private IEnumerator Open(SCRSeasonEvent cnf)
    {
        // The veil covers the swap: it goes up at 0 s, the contents change at about 0.1 s, and it
        // lifts at about 0.2 s. The waits use real time, so a stopped or slowed game clock does
        // not hold the veil up.
        Veil(true);
        yield return new WaitForSecondsRealtime(0.1f);
        Fill(cnf);
        yield return new WaitForSecondsRealtime(0.1f);
        Veil(false);
    }

    private void Fill(SCRSeasonEvent cnf)
    {
        _cnf = cnf;
        // Undoes the no-event state: OffAllContentNotHAveEvent hides the name, completed days and
        // rewards caption and shows this text, so each has to be switched back here.
        _noEvent?.gameObject.SetActive(false);
        _rewardsCaption?.SetActive(true);
        _reward?.Init(cnf);
        if (_tmpEventName != null)
        {
            _tmpEventName.gameObject.SetActive(true);
            _tmpEventName.text = Convertors.Localize(cnf.LocalizationKeyNameEvent);
        }
        if (_tmpCompleted != null)
        {
            _tmpCompleted.gameObject.SetActive(true);
            _tmpCompleted.text = EventTimes.Completed(Game, cnf);
        }
        var now = GUISeasonEventWindowsController.Now(Game);
        if (EventTimes.Current(cnf, now) is { } dates)
            _eventDate = dates;
        // Has to come after the completed days were switched on above, because it hides them again
        // for an event that has not started. It also decides between the select button and the
        // closed mark.
        UpdateCountdown(now);
        if (_btnSelect != null)
        {
            // The listener below captures this event's config. Without clearing the old ones, a
            // click after several choices would enter each event shown so far.
            _btnSelect.onClick.RemoveAllListeners();
            _btnSelect.onClick.AddListener(() =>
            {
                // Two or more days go to actOpenEvent; a single day, or none, goes to
                // actOpenEventOneDay.
                if (cnf.SuperLevels.Count > 1)
                    actOpenEvent?.Invoke(cnf);
                else
                    actOpenEventOneDay?.Invoke(cnf);
            });
        }
        // The previous event's art goes before the new art is made, since both share one parent.
        // An event that names no art leaves _objPreview null, so there is nothing to destroy next
        // time.
        if (_objPreview != null)
            Destroy(_objPreview);
        _objPreview = _tranParentSpawnPreview != null && !string.IsNullOrEmpty(cnf.PreviewEventFromInfo)
            ? AddressableController.Instance.Instantiate(cnf.PreviewEventFromInfo, _tranParentSpawnPreview.transform)
            : null;
    }

    private void Veil(bool on)
    {
        if (_loader != null)
            _loader.alpha = on ? 1f : 0f;
    }

    public void OnAnyCurrentGlobalTimer(GlobalEntity entity, DateTime timeNow)
    {
        UpdateCountdown(timeNow);
        // The no-event text contains the time to the next start, so it is rebuilt on each tick
        // while visible. The countdown above does nothing in that state, as its date is null.
        if (_noEvent != null && _noEvent.gameObject.activeSelf)
            _noEvent.text = EventTimes.NoEventText(SCRSeasonEvents.Of(Game), timeNow);
    }

    private void UpdateCountdown(DateTime now)
    {
        if (_eventDate is not { } dates)
            return;
        // At exactly StartDate this is already false, so the first tick at or after the start
        // swaps the closed mark for the select button without the panel being reopened.
        var before = now < dates.StartDate;
        if (before)
        {
            if (_tmpTimer != null)
                _tmpTimer.text = EventTimes.DaysAndHours(dates.StartDate - now);
            _tmpCompleted?.gameObject.SetActive(false);
        }
        _objFuncClose?.SetActive(before);
        _btnSelect?.gameObject.SetActive(!before);
    }

    public void OffAllContentNotHAveEvent()
    {
        _reward?.OffBonus();
        _tmpEventName?.gameObject.SetActive(false);
        _tmpCompleted?.gameObject.SetActive(false);
        // Has to be cleared along with hiding the button: with a date left over, the next timer
        // tick would run UpdateCountdown and could show the select button again.
        _eventDate = null;
        _btnSelect?.gameObject.SetActive(false);
        _objFuncClose?.SetActive(false);
        // Forgetting the event lets OpenWindow fill the panel again even if the next event chosen
        // is the one shown before.
        _cnf = null;
        _rewardsCaption?.SetActive(false);
        if (_noEvent != null)
        {
            _noEvent.gameObject.SetActive(true);
            _noEvent.text = EventTimes.NoEventText(SCRSeasonEvents.Of(Game), GUISeasonEventWindowsController.Now(Game));
        }
    }

    public void Focus()
    {
        // The flag makes repeated calls harmless. A second subscription would turn one press of
        // Accept into two clicks, and UnFocus would take just one of them off.
        if (_isFocused)
            return;
        _isFocused = true;
        _accept = Controls.Ui.FindAction("Accept");
        if (_accept != null)
            _accept.performed += OnAccept;
    }

    public void UnFocus()
    {
        if (!_isFocused)
            return;
        _isFocused = false;
        if (_accept != null)
            _accept.performed -= OnAccept;
    }

    private void OnAccept(InputAction.CallbackContext context)
    {
        // Accept works only while the select button is visible, so an event that has not started
        // can't be entered this way. The simulated click runs the button's own listener, which
        // keeps the choice between one day and several in one place.
        if (_btnSelect != null && _btnSelect.gameObject.activeInHierarchy)
            Helper.SimulateClick(RectTransform.Of(_btnSelect.gameObject));
    }
}

/// <summary>
/// The summary of everything an event gives over its days: one entry per chest kind (with its count) and one per
/// basic reward kind (with its summed amount), each marked taken once none of it is left to claim.
/// </summary>
public sealed class GUISeasonEventWindowDetailReward : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>
    /// This and the default reward are templates: Init keeps them hidden and clones them for each
    /// entry.
    /// </summary>
    public GUISeasonEventBoxReward? _boxReward;
    public GUISeasonEventDefaultReward? _defaultReward;
    public Quillo.Shared.Ui.Widgets.GridLayoutCellSizeController? _gridLayoutCellSizeController;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUISeasonEventBoxReward? boxReward, GUISeasonEventDefaultReward? defaultReward,
        Quillo.Shared.Ui.Widgets.GridLayoutCellSizeController? gridLayoutCellSizeController)
    {
        _boxReward = boxReward;
        _defaultReward = defaultReward;
        _gridLayoutCellSizeController = gridLayoutCellSizeController;
    }

    private readonly List<GUISeasonEventBaseItemReward> _reward = new();

    public IReadOnlyList<GUISeasonEventBaseItemReward> Widgets => _reward;

    /// <summary>One summary entry: a reward standing for its kind, and its count or summed amount.</summary>
    public sealed record Reward(LevelReward levelReward, int count);

    /// <summary>
    /// The event's rewards of every day, merged by kind in the order first met: chests by box type (count = how many),
    /// basic rewards by the kind of their first item (count = the summed amount). With <paramref name="open"/>, the
    /// rewards not yet claimed, one entry each. The reward definitions themselves are left untouched.
    /// </summary>
    public static List<Reward> Summary(QuilloGame game, SCRSeasonEvent cnf, List<Reward>? open = null)
    {
        var full = new List<Reward>();
        // Null when progress is not open or the event has no stored progress; each reward then
        // counts as unclaimed.
        var progress = game.Progress.IsOpen ? game.Progress.SeasonEvents.GetEventProgressFromId(cnf.Id) : null;
        for (var d = 0; d < cnf.SuperLevels.Count; d++)
        {
            var day = cnf.SuperLevels[d];
            // Comes before rewardAfterMission is read, the same order in which the day widgets use
            // a day's config.
            day.ReadJson();
            // The stored progress may cover fewer days than the event has; the days beyond it
            // count as having nothing claimed. Claimed ids are looked up day by day, so the same
            // reward index on two days stands for two separate rewards.
            var claimed = progress != null && d < progress.days.Count ? progress.days[d].collectedRewardedId : new List<int>();
            foreach (var reward in day.rewardAfterMission)
            {
                var taken = claimed.Contains(reward.indexReward);
                // Reward kinds other than chests and basic rewards with at least one item are left
                // out of both lists.
                switch (reward.standartReward.reward)
                {
                    case LevelBoxReward box:
                    {
                        var at = full.FindIndex(entry => entry.levelReward.standartReward.reward is LevelBoxReward other && other.typeBox == box.typeBox);
                        // Replaces the entry with a copy holding the higher count, at the same
                        // position, so the order of first meeting stays. Three chests of one type
                        // over the days end as one entry with count 3, while each unclaimed one is
                        // added to open separately.
                        if (at >= 0)
                            full[at] = full[at] with { count = full[at].count + 1 };
                        else
                            full.Add(new Reward(reward, 1));
                        if (!taken)
                            open?.Add(new Reward(reward, 1));
                        break;
                    }
                    case LevelBasicReward { items.Count: > 0 } basic:
                    {
                        var kind = basic.items[0].reward;
                        // KindOf gives null for a chest entry, which equals no kind, so chests are
                        // passed over. 100 of a kind on day one and 50 on day two give one entry
                        // of 150, which keeps the first day's reward as its representative.
                        var at = full.FindIndex(entry => KindOf(entry.levelReward) == kind);
                        if (at >= 0)
                            full[at] = full[at] with { count = full[at].count + basic.items[0].value };
                        else
                            full.Add(new Reward(reward, basic.items[0].value));
                        if (!taken)
                            open?.Add(new Reward(reward, basic.items[0].value));
                        break;
                    }
                }
            }
        }
        return full;
    }

    /// <summary>
    /// The first item decides the kind. Null stands for anything that is not a basic reward with
    /// items, so callers can compare without checking the type first.
    /// </summary>
    private static Quillo.Progress.ETypeRewards? KindOf(LevelReward reward) =>
        reward.standartReward.reward is LevelBasicReward { items.Count: > 0 } basic ? basic.items[0].reward : null;

    /// <summary>A reward standing for a summed basic entry: the same kind with the summed amount.</summary>
    public static LevelReward.LevelRewardType Summed(Reward entry) =>
        entry.levelReward.standartReward.reward is LevelBasicReward { items.Count: > 0 } basic
            ? new LevelReward.LevelRewardType
            {
                type = LevelReward.ETypeMissionReward.basic,
                reward = new LevelBasicReward { items = { new LevelBasicReward.LevelBasicRewardItem { reward = basic.items[0].reward, value = entry.count } } },
            }
            : entry.levelReward.standartReward;

    public void Init(SCRSeasonEvent cnf)
    {
        // The templates are hidden before cloning, so they don't show as entries themselves. The
        // clones of the previous event are destroyed and forgotten next.
        _boxReward?.gameObject.SetActive(false);
        _defaultReward?.gameObject.SetActive(false);
        foreach (var widget in _reward)
            Destroy(widget.gameObject);
        _reward.Clear();
        var open = new List<Reward>();
        var full = Summary(Game, cnf, open);
        foreach (var entry in full)
        {
            GUISeasonEventBaseItemReward? widget = null;
            if (entry.levelReward.standartReward.type == LevelReward.ETypeMissionReward.basic && _defaultReward != null)
            {
                var kind = KindOf(entry.levelReward);
                var made = Instantiate(_defaultReward, _defaultReward.transform.parent);
                // Summed wraps the total in a new reward, so the widget shows the whole amount
                // while the config keeps its own values. The id is 0 for each entry because no
                // click handler is attached here that would report it.
                made.Initialization(Summed(entry), 0, true);
                // Taken means nothing of this kind is left to claim. If two days give the same
                // kind and one is claimed, the other is still in open and the entry stays
                // unmarked.
                made.Taken = !open.Exists(other => KindOf(other.levelReward) == kind);
                widget = made;
            }
            else if (entry.levelReward.standartReward.reward is LevelBoxReward box && _boxReward != null)
            {
                // Chests are placed under the basic template's parent when there is one, so that
                // both kinds line up in a single grid.
                var made = Instantiate(_boxReward, _defaultReward != null ? _defaultReward.transform.parent : _boxReward.transform.parent);
                // Set before Initialization, which already writes the count text from it. A new
                // widget starts at -1, which hides the text.
                made.Count = entry.count;
                made.Initialization(entry.levelReward.standartReward, 0, true);
                made.ReinitCount();
                made.Taken = !open.Exists(other => other.levelReward.standartReward.reward is LevelBoxReward b && b.typeBox == box.typeBox);
                widget = made;
            }
            if (widget == null)
                continue;
            // The clones come from hidden templates, so they are shown once set up. For a chest
            // this also starts the loading of its picture, which Initialization puts off until the
            // widget is enabled.
            widget.Active = true;
            _reward.Add(widget);
        }
        _gridLayoutCellSizeController?.SetGrid(full.Count);
    }

    public void OffBonus()
    {
        _boxReward?.gameObject.SetActive(false);
        _defaultReward?.gameObject.SetActive(false);
        // The widgets are hidden but stay in the list; the next Init destroys them.
        foreach (var widget in _reward)
            widget.Active = false;
    }
}
