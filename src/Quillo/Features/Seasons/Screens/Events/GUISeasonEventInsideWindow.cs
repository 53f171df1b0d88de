/*
 * Shows one season event and sends the player from the chosen day to the garage. Activating the
 * window starts a coroutine that reads the selected event from the UI context, builds one block
 * per day from a template block (or uses the template itself for a single day), picks a day to
 * focus and clicks its header. A day's click first raises an event that lets the window reset its
 * blocks, then reports the day back and opens its own strip. The window keeps that day as shared
 * state, and the next button reads it to choose the level that is put in the global context. A
 * global timer listener refreshes the time left.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Systems;
using Quillo.Features.Seasons.Ui;
using Quillo.Features.Menu;
using Quillo.Features.Seasons.Screens;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens.Events;

/// <summary>One day of the event window: its header, its stage strip and its final rewards.</summary>
public sealed class EventSeasonDay : Behaviour
{
    public EventSeasonDayHeader? _headerDay;
    public EventSeasonDayStages? _stagesDay;
    public EventSeasonDayReward? _rewardDay;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(EventSeasonDayHeader? headerDay, EventSeasonDayStages? stagesDay, EventSeasonDayReward? rewardDay)
    {
        _headerDay = headerDay;
        _stagesDay = stagesDay;
        _rewardDay = rewardDay;
    }

    private int _eventId;
    private int _eventDay;
    private GUISeasonEventInsideWindow? _window;

    /// <summary>
    /// Raised at the start of Click. The window subscribes its reset here, so a day block needs no
    /// knowledge of its siblings.
    /// </summary>
    public event Action? ClearAllHeadersSelect;

    public EventSeasonDayHeader? HeaderDay => _headerDay;

    public EventSeasonDayStages? StagesDay => _stagesDay;

    public EventSeasonDayReward? RewardDay => _rewardDay;

    public int Day => _eventDay;

    /// <summary>Forgets who listened to this block's selection (a copied block starts with none).</summary>
    public void ClearListeners() => ClearAllHeadersSelect = null;

    /// <summary>
    /// Binds the block to one day and routes the header's click to Click. The header's Refresh goes
    /// to the stages and rewards as a callback, so they can update the header. When the config has
    /// no super level for this day, only the header is set up.
    /// </summary>
    public void Init(int id, int day, GUISeasonEventInsideWindow window, EventsSeasonDateSystem.ActiveEvents cnf,
        ProgressCokies.Day progressDay, bool singleDay)
    {
        _eventId = id;
        _eventDay = day;
        _window = window;
        if (_headerDay != null)
        {
            _headerDay.Init(day, cnf.cnf, cnf.dateEvent, progressDay, false);
            _headerDay.ActFromClick = Click;
        }
        if (cnf.cnf?.GetSuperLevelByIndex(day) is not { } superLevel)
            return;
        _stagesDay?.Init(superLevel, progressDay, _headerDay != null ? _headerDay.Refresh : null, singleDay);
        _rewardDay?.Init(superLevel, progressDay, _headerDay != null ? _headerDay.Refresh : null);
    }

    /// <summary>Selects this day: every day is reset, then this one's strip opens and the window races it.</summary>
    public void Click()
    {
        // The reset has to come first: it shrinks the strip and disables the scroll of each block
        // in the window, this one included, and the lines below then restore this block alone.
        ClearAllHeadersSelect?.Invoke();
        _window?.SetEventIDAndDay(_eventDay);
        if (_stagesDay?.ScrollRect is { } scroll)
            scroll.enabled = true;
        if (_stagesDay?.ParentLoadStagesAndReward is { } strip)
            strip.transform.localScale = Vector3.One;
    }
}

/// <summary>
/// The window of one season event: its name, the time left, the focused day and one block per day; the next button
/// takes the focused day into the garage, with an event ticket.
/// </summary>
public sealed class GUISeasonEventInsideWindow : GUIModalWindow, IAnyCurrentGlobalTimerListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    // Enter has a meaning of its own here (see OnFocused); it does not also press the selection.
    public override bool AcceptPressesSelection => false;

    public const float ClearedScale = 0.7f;

    public EventSeasonDay? _btnSeasonDay;
    public Button? _btnNext;
    public Text? _timerEndEvent;
    public Text? _eventName;
    public Text? _currentDayEvent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(EventSeasonDay? btnSeasonDay, Button? btnNext, Text? timerEndEvent, Text? eventName,
        Text? currentDayEvent)
    {
        _btnSeasonDay = btnSeasonDay;
        _btnNext = btnNext;
        _timerEndEvent = timerEndEvent;
        _eventName = eventName;
        _currentDayEvent = currentDayEvent;
    }

    public ScrollRect? _scrollRect;

    /// <summary>
    /// Carries the timer subscription. Start creates it and OnDestroy destroys it, so the
    /// subscription lasts as long as the window and not just while it is active.
    /// </summary>
    private GlobalEntity? _entity;
    private SCRSeasonEvent.EventDates? _eventDate;
    private int _eventId;
    private int _eventDay;
    /// <summary>
    /// The blocks on show: copies of the template for an event of two or more days, or the template
    /// itself for a single day. Index and day number match, both from zero.
    /// </summary>
    private readonly List<EventSeasonDay> _objs = new();
    private SCRSeasonEvent? _cnf;
    private InputAction? _accept;

    public IReadOnlyList<EventSeasonDay> Days => _objs;

    public int FocusedDay => _eventDay;

    protected override void Start()
    {
        _btnNext?.onClick.AddListener(EnterToGarage);
        _entity = Game.Contexts.global.CreateEntity();
        _entity.AddAnyCurrentGlobalTimerListener(this);
    }

    protected override void OnDestroy()
    {
        // The entity may be missing if Start never ran, or already be disabled, so it is destroyed
        // only while still enabled.
        if (_entity is { isEnabled: true })
            _entity.Destroy();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GUISeasonEventWindowsController.Instance?.OnOffTicketPanel(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GUISeasonEventWindowsController.Instance?.OnOffTicketPanel(false);
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            base.ActiveWindow = value;
            // Only the change from inactive to active rebuilds the content; setting true again on
            // an active window starts no second coroutine. The base setter runs first, so the
            // coroutine starts on an activated window.
            if (value && !was)
                StartCoroutine(InitEvent());
        }
    }

    public void SetEventIDAndDay(int day) => _eventDay = day;

    public void OnAnyCurrentGlobalTimer(GlobalEntity entity, DateTime timeNow) => UpdateTimer(timeNow);

    public void UpdateTimer(DateTime now)
    {
        if (_eventDate is { } dates && _timerEndEvent != null)
            _timerEndEvent.text = EventTimes.DaysAndHours(dates.EndDate - now);
    }

    /// <summary>
    /// Takes the day as the player reads it, counted from one, so callers add 1 to the zero-based
    /// index.
    /// </summary>
    public void UpdateCurrentDay(int day)
    {
        if (_currentDayEvent != null)
            _currentDayEvent.text = Convertors.Localize("DAY") + " " + day.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Rebuilds the window for the selected event. It stops early without a selected config, a
    /// template block or stored progress, and in the last case the title and timer are already
    /// filled in.
    /// </summary>
    private IEnumerator InitEvent()
    {
        var ui = Game.Contexts.ui;
        if (!ui.hasSelectedSuperLevel || ui.selectedSuperLevel.Config is not { } cnf || _btnSeasonDay == null)
            yield break;
        _cnf = cnf;
        _eventId = cnf.Id;
        if (_eventName != null)
            _eventName.text = Convertors.Localize(cnf.LocalizationKeyNameEvent);
        var now = GUISeasonEventWindowsController.Now(Game);
        _eventDate = EventTimes.Current(cnf, now);
        UpdateTimer(now);
        UpdateCurrentDay(_eventDay + 1);
        var days = cnf.SuperLevels.Count;
        if (days >= 2)
        {
            // The template is spared because the new copies are made from it.
            foreach (var block in _objs)
                if (block != _btnSeasonDay)
                    Destroy(block.gameObject);
        }
        _objs.Clear();
        // A previous multi-day build ends by hiding the template, so it is shown again before it
        // is copied or used directly.
        _btnSeasonDay.gameObject.SetActive(true);

        var garage = Game.Contexts.garage;
        var pair = default(EventsSeasonDateSystem.ActiveEvents);
        if (garage.hasActiveSeasonEvents)
            pair = garage.activeSeasonEvents.activeEvents.Find(active => active.cnf?.Id == _eventId);
        // Without an active event of this id the pair stays at its default, and the selected
        // config fills the gap so that the blocks still have one to read.
        pair.cnf ??= cnf;
        var progress = Game.Progress.SeasonEvents.GetEventProgressFromId(_eventId);
        if (progress == null)
            yield break;
        var focus = -1;
        if (days >= 2)
        {
            _btnSeasonDay.ClearListeners();
            // Stops at the shorter of the two lists: with 5 configured days and progress for 3,
            // three blocks are built.
            for (var i = 0; i < days && i < progress.days.Count; i++)
            {
                var block = Instantiate(_btnSeasonDay, _btnSeasonDay.transform.parent);
                block.ClearListeners();
                // The handler below needs its own copy: a for loop shares one i among its lambdas,
                // so without the copy each block would show the loop's final value.
                var day = i;
                block.ClearAllHeadersSelect += () =>
                {
                    ClearAll();
                    UpdateCurrentDay(day + 1);
                };
                block.Init(_eventId, i, this, pair, progress.days[i], false);
                _objs.Add(block);
                if (cnf.GetSuperLevelByIndex(i) is { } superLevel)
                {
                    superLevel.ReadJson();
                    // The first day with pending rewards wins, since a focus already set is not
                    // replaced: pending on days 1 and 3 gives 1.
                    if (focus < 0 && EventDayRewards.HasPending(superLevel, progress.days[i]))
                        focus = i;
                }
            }
        }
        else if (progress.days.Count > 0)
        {
            _btnSeasonDay.ClearListeners();
            _btnSeasonDay.ClearAllHeadersSelect += ClearAll;
            _btnSeasonDay.Init(_eventId, 0, this, pair, progress.days[0], true);
            if (_objs.Count == 0)
                _objs.Add(_btnSeasonDay);
            if (cnf.GetSuperLevelByIndex(0) is { } superLevel)
            {
                superLevel.ReadJson();
                if (EventDayRewards.HasPending(superLevel, progress.days[0]))
                    focus = 0;
            }
        }

        var moveOn = false;
        if (focus < 0)
        {
            // Runs only when no reward is pending. The loop has no break, so the last completed
            // day wins: with days 0 and 1 completed, focus becomes 1, and moveOn allows a step to
            // day 2 after the wait.
            for (var i = 0; i < progress.days.Count && i < days; i++)
            {
                if (progress.days[i].isCompleted)
                {
                    focus = i;
                    moveOn = true;
                }
            }
        }
        yield return null;
        focus = FocusAfterWait(focus, moveOn, progress.days, days);
        // Goes through the header, whose click handler was set to EventSeasonDay.Click in Init, so
        // the initial focus takes the same path as a player's click.
        if (focus < _objs.Count && _objs[focus].HeaderDay is { } header)
            header.Click();
        // Maps the day to a vertical position counted down from 1: of 5 days, day 0 gives 1, day 2
        // gives 0.6 and day 4 gives 0.2. The cast avoids integer division, which would give 0 for
        // each of them.
        if (_scrollRect != null && days > 0)
            _scrollRect.normalizedPosition = new Vector2(0f, 1f - focus / (float)days);
        // With several days the template is only a source for copies, so it is hidden; with one
        // day it is the block on show.
        if (days >= 2)
            _btnSeasonDay.gameObject.SetActive(false);
        GUISeasonEventWindowsController.Instance?.OnOffTicketPanel(true);
    }

    /// <summary>
    /// The day to focus once the blocks are built: past the last completed day to the next one when it is open, the
    /// first day when nothing chose one.
    /// </summary>
    public static int FocusAfterWait(int focus, bool moveOn, IReadOnlyList<ProgressCokies.Day> days, int count)
    {
        // With focus 1, day 1 completed and day 2 open, the result is 2; if day 2 is closed or
        // beyond either count, it stays 1. A pending reward leaves moveOn false, so that day keeps
        // the focus.
        if (moveOn && focus >= 0 && days[focus].isCompleted && focus + 1 < count && focus + 1 < days.Count && days[focus + 1].isOpen)
            focus++;
        return focus < 0 ? 0 : focus;
    }

    // Every block back to its resting look: strip shrunk, scrolled home and still, header frame hidden.
    private void ClearAll()
    {
        foreach (var block in _objs)
        {
            if (block.StagesDay?.ParentLoadStagesAndReward is { } strip)
                strip.transform.localScale = new Vector3(ClearedScale, ClearedScale, ClearedScale);
            if (block.StagesDay?.ScrollRect is { } scroll)
            {
                scroll.normalizedPosition = Vector2.Zero;
                scroll.enabled = false;
            }
            block.HeaderDay?.ObjFocus?.SetActive(false);
        }
    }

    /// <summary>Races the focused day: with an event ticket the day is chosen and the garage opens; without, tickets are offered.</summary>
    public void EnterToGarage()
    {
        if (!Game.Progress.IsOpen || _cnf == null)
            return;
        // One ticket is enough to pass. This method only checks the count and does not lower it.
        if (Game.Progress.SeasonEvents.eventTicket < 1)
        {
            GUISeasonEventWindowsController.Instance?.Ticket?.Controller?.Show();
            return;
        }
        // Both the day and its first stage must exist before anything is written to the global
        // context, so a missing config leaves the state untouched.
        if (_cnf.GetSuperLevelByIndex(_eventDay) is not { } day || day.GetSubLevelConfig(0) is not { } stage)
            return;
        GUISeasonEventWindowsController.Instance?.OnOffTicketPanel(false);
        var global = Game.Contexts.global;
        // The chosen level and mission are set before the menu changes to the garage, so they are
        // already in place when that state is entered.
        global.ReplaceSuperLevel(day, 0, false, false, true, _cnf);
        global.ReplaceMissionAndSave(stage, new ProgressCokies.Level());
        Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.Garage, true);
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        // Deactivating here lets the next opening count as a change to active and rebuild the
        // content. The selection is then dropped, so an event must be selected again before
        // InitEvent can build anything.
        ActiveWindow = false;
        var ui = Game.Contexts.ui;
        if (ui.hasSelectedSuperLevel)
            ui.RemoveSelectedSuperLevel();
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.Events, false);
    }

    public override void OnFocused()
    {
        base.OnFocused();
        // The action is kept in a field so that OnUnFocused removes the handler from the same
        // object it was added to.
        _accept = Controls.Ui.FindAction("Accept");
        if (_accept != null)
            _accept.performed += OnAccept;
    }

    public override void OnUnFocused()
    {
        base.OnUnFocused();
        if (_accept != null)
            _accept.performed -= OnAccept;
    }

    private void OnAccept(InputAction.CallbackContext context)
    {
        // Accept acts as a click on the next button, and only while that button is visible in the
        // hierarchy.
        if (_btnNext != null && _btnNext.gameObject.activeInHierarchy)
            Helper.SimulateClick(RectTransform.Of(_btnNext.gameObject));
    }
}
