/*
 * Shows one day of a season event and keeps its countdown running. Setup must hand over the parts
 * before Init fills them. In full mode Init registers a timer listener on an entity of its own,
 * sets the lock, writes the counts and hooks up the click; in preview mode it hides all of that.
 * The background is loaded at once if the tile is active, otherwise on the next OnEnable.
 * OnDestroy removes the listener entity.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Ui;

/// <summary>
/// The title tile of a season-event day: day number, preview picture, location background, the lock with its hint
/// or countdown, and the counts of stages won and rewards taken. On the loading screen it shows as a plain preview.
/// </summary>
public sealed class EventSeasonDayHeader : Behaviour, ISeasonEventDayHeader, IAnyCurrentGlobalTimerListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string DayKey = "DAY";
    public const string StageOpensKey = "Stage opens in:";
    public const string WinPreviousKey = "WIN PREVIOUS LEVELS";
    public const string RewardsKey = "REWARDS";
    public const string CompletedKey = "Completed";

    /// <summary>Set by the owner; called first on a click.</summary>
    public Action? ActFromClick;

    public Image? _imgIcoDay;
    public RawImage? _imgBackDay;
    public Text? _txtDayNumber;
    public Text? _txtStartIn;
    public Text? _txtTimer;
    public Text? _txtCompletedStages;
    public Text? _txtTakedRewarded;
    public SceneObject? _objFocus;
    public SceneObject? _objLocked;
    public Button? _btn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Image? imgIcoDay, RawImage? imgBackDay, Text? txtDayNumber, Text? txtStartIn, Text? txtTimer,
        Text? txtCompletedStages, Text? txtTakedRewarded, SceneObject? objFocus, SceneObject? objLocked, Button? btn)
    {
        _imgIcoDay = imgIcoDay;
        _imgBackDay = imgBackDay;
        _txtDayNumber = txtDayNumber;
        _txtStartIn = txtStartIn;
        _txtTimer = txtTimer;
        _txtCompletedStages = txtCompletedStages;
        _txtTakedRewarded = txtTakedRewarded;
        _objFocus = objFocus;
        _objLocked = objLocked;
        _btn = btn;
    }

    /// <summary>
    /// Owned by this tile: made by Listen to carry the timer listener and destroyed with the tile.
    /// </summary>
    private GlobalEntity? _globalEntity;
    private SCRSeasonEvent? _cnf;
    private SCRSeasonEvent.EventDates? _dateEvent;
    /// <summary>
    /// Null in preview or when there is no record; the counts then read zero and ShowLock treats
    /// the day as locked.
    /// </summary>
    private ProgressCokies.Day? _progressDay;
    private int _eventDay;
    /// <summary>
    /// Set by Init and cleared when loading begins. It carries the request over to OnEnable, since
    /// a coroutine cannot be started on an inactive object.
    /// </summary>
    private bool _backgroundPending;

    public SceneObject? ObjFocus => _objFocus;

    /// <summary>
    /// Looked up on each use, and null without a configuration, so callers have to allow for a
    /// missing day.
    /// </summary>
    private SCRSuperLevel? Day => _cnf?.GetSuperLevelByIndex(_eventDay);

    /// <summary>
    /// The loading screen has neither dates nor progress to give, so both are passed as null.
    /// </summary>
    void ISeasonEventDayHeader.Init(int dayIndex, SCRSeasonEvent? configEvent, bool preloader) =>
        Init(dayIndex, configEvent, null, null, preloader);

    /// <summary>Fills the tile; its pictures load over the next frames. In preview mode the dates and progress are not read.</summary>
    public void Init(int eventDay, SCRSeasonEvent? cnf, SCRSeasonEvent.EventDates? dateEvent, ProgressCokies.Day? progressDay, bool isPreloader)
    {
        _cnf = cnf;
        _dateEvent = dateEvent;
        _eventDay = eventDay;
        _progressDay = progressDay;
        // The index counts from zero, so day 0 is shown as number 1.
        if (_txtDayNumber != null)
            _txtDayNumber.text = Convertors.Localize(DayKey) + " " + (eventDay + 1).ToString(CultureInfo.InvariantCulture);
        // The sprite is asked for only when a preview name is set; otherwise the picture keeps
        // what it has.
        if (Day is { } day && !string.IsNullOrEmpty(day.PreviewEventDay) && day.PreviewEventDaySprite is { } sprite && _imgIcoDay != null)
            _imgIcoDay.sprite = sprite;
        if (isPreloader)
        {
            if (_btn != null)
                _btn.interactable = false;
            _objLocked?.SetActive(false);
            _txtCompletedStages?.gameObject.SetActive(false);
            _txtTakedRewarded?.gameObject.SetActive(false);
            _txtTimer?.gameObject.SetActive(false);
            _txtStartIn?.gameObject.SetActive(false);
        }
        else
        {
            Listen();
            ShowLock();
            // Comes before Refresh, which takes the reward and stage totals from the same day.
            Day?.ReadJson();
            Refresh();
            if (_btn != null)
            {
                // Cleared first so that a second Init does not make one click run Click twice.
                // Listeners added by others are dropped as well.
                _btn.onClick.RemoveAllListeners();
                _btn.onClick.AddListener(Click);
            }
        }
        _backgroundPending = true;
        if (isActiveAndEnabled)
            LoadBackground();
    }

    /// <summary>Rewrites the counts of stages won and rewards taken.</summary>
    public void Refresh()
    {
        // Missing data counts as zero on either side of the slash; two rewards taken out of five
        // end in "2 / 5".
        var day = Day;
        var taken = _progressDay?.collectedRewardedId.Count ?? 0;
        var won = _progressDay?.contFinishedRace ?? 0;
        if (_txtTakedRewarded != null)
            _txtTakedRewarded.text = Convertors.Localize(RewardsKey) + " " + taken.ToString(CultureInfo.InvariantCulture)
                + " / " + (day?.rewardAfterMission.Count ?? 0).ToString(CultureInfo.InvariantCulture);
        if (_txtCompletedStages != null)
            _txtCompletedStages.text = Convertors.Localize(CompletedKey) + " " + won.ToString(CultureInfo.InvariantCulture)
                + " / " + (day?.TotalSubLevels ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void Click()
    {
        // The owner goes first, so if its action clears the focus of all tiles, this one still
        // ends up marked.
        ActFromClick?.Invoke();
        _objFocus?.SetActive(true);
    }

    /// <summary>The countdown to the day's start, written only for events that open their days by date.</summary>
    public void OnAnyCurrentGlobalTimer(GlobalEntity entity, DateTime timeNow)
    {
        if (_cnf is not { openNextLevelAfterDay: true } || _dateEvent is not { } dates || _txtTimer == null)
            return;
        // Day n starts n days after the event, the rule by which the days are also opened: for a
        // Monday 10:00 start, index 2 counts down to Wednesday 10:00.
        _txtTimer.text = " " + Convertors.ToStringLocalization(dates.StartDate.AddDays(_eventDay) - timeNow, true, true, true, false);
    }

    protected override void OnEnable()
    {
        if (_backgroundPending)
            LoadBackground();
    }

    protected override void OnDestroy()
    {
        // An entity that is no longer enabled has been destroyed already and must not be destroyed
        // again.
        if (_globalEntity is { isEnabled: true })
            _globalEntity.Destroy();
        _globalEntity = null;
    }

    private void Listen()
    {
        // A repeated Init keeps the living entity, so the tile does not get a second listener.
        if (_globalEntity is { isEnabled: true })
            return;
        _globalEntity = Game.Contexts.global.CreateEntity();
        _globalEntity.AddAnyCurrentGlobalTimerListener(this);
    }

    private void ShowLock()
    {
        if (_progressDay is { isOpen: true })
        {
            _objLocked?.SetActive(false);
            return;
        }
        if (_txtStartIn != null)
            _txtStartIn.text = Convertors.Localize(StageOpensKey);
        // This rule takes precedence over the date hint: the text is replaced and the countdown
        // hidden, as the day then depends on wins and not on time.
        if (_cnf is { openNextLevelAfterCompletePreviousLevel: true })
        {
            if (_txtStartIn != null)
                _txtStartIn.text = Convertors.Localize(WinPreviousKey);
            _txtTimer?.gameObject.SetActive(false);
        }
        _objLocked?.SetActive(true);
        if (_btn != null)
            _btn.interactable = false;
    }

    private void LoadBackground()
    {
        // Cleared before the load starts, so switching the tile off and on does not load the
        // picture again.
        _backgroundPending = false;
        if (Day is { } day)
            StartCoroutine(EventSeasonDayStage.Show(EventDayLocation.LoadBackground(Game, day.SubLevels), _imgBackDay));
    }
}
