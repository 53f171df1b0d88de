using System.Collections;
using Quillo.Engine;
using GameEngine = Quillo.Engine.Engine;
using Quillo.Features.Seasons.Calendar;
using Quillo.Game;

namespace Managers;

/// <summary>
/// The one holder of the season state: computes it from the device's UTC clock against the season calendar, then
/// counts down the time left in the season (or until the next one) and in the current season day, in real time.
/// Every computation stores the season's global id in the player's progress and lets the stored season progress
/// start a new day when one is due. Lives on an object placed in a scene.
/// </summary>
public sealed class SeasonsManager : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public SeasonsManager? Instance;
        public bool IsUpToDate;
        public bool IsSeasonAvailable;
        public bool IsUpdateAvailable;
        public Action? OnDayEnd;
        public Action? OnSeasonEnd;
        public Action<SeasonsCalculatorResult>? OnUpToDate;

        // When the menu last went (out of focus, or its scene closed), on the clock's steady count.
        public readonly TimeAway DateTimeCloseCrossMenu = new();
    }

    private bool _dayEnd;
    private SeasonsCalculatorResult? _seasonData;
    private TimeSpan _timeLeft;
    private TimeSpan _timeToEndDay;

    /// <summary>The current season day has ended.</summary>
    public static event Action? OnDayEnd
    {
        add => Held.OnDayEnd += value;
        remove => Held.OnDayEnd -= value;
    }

    /// <summary>The season countdown has run out.</summary>
    public static event Action? OnSeasonEnd
    {
        add => Held.OnSeasonEnd += value;
        remove => Held.OnSeasonEnd -= value;
    }

    /// <summary>A computation has finished; the argument is the new state.</summary>
    public static event Action<SeasonsCalculatorResult>? OnUpToDate
    {
        add => Held.OnUpToDate += value;
        remove => Held.OnUpToDate -= value;
    }

    /// <summary>The manager of the loaded scenes (inactive ones included); none when no scene holds one.</summary>
    public static SeasonsManager? Instance
    {
        get
        {
            if (!IsAlive(Held.Instance))
                Held.Instance = FindObjectOfType<SeasonsManager>(true);
            return Held.Instance;
        }
    }

    public static bool IsUpToDate => Held.IsUpToDate;

    public static bool IsSeasonAvailable => Held.IsSeasonAvailable;

    public static bool IsUpdateAvailable => Held.IsUpdateAvailable;

    /// <summary>Start of the running season, from which the stored progress counts its days; none while no season runs.</summary>
    public static DateTime? RunningSeasonStart =>
        Held.IsSeasonAvailable && IsAlive(Held.Instance) && Held.Instance._seasonData is { } data ? data.StartDate : null;

    public TimeSpan TimeLeft => _timeLeft;

    public TimeSpan TimeToEndDay => _timeToEndDay;

    public SeasonsCalculatorResult? SeasonData => _seasonData;

    /// <summary>Forgets the flags and the instance, as at application start.</summary>
    public static void ResetStatics()
    {
        Held.Instance = null;
        Held.IsUpToDate = Held.IsSeasonAvailable = Held.IsUpdateAvailable = false;
        Held.DateTimeCloseCrossMenu.Return(GameEngine.CurrentOrNull?.Clock ?? SystemClock.Instance, 0d);
        Held.OnDayEnd = null;
        Held.OnSeasonEnd = null;
        Held.OnUpToDate = null;
    }

    protected override void Awake()
    {
        if (!IsAlive(Held.Instance))
            Held.Instance = this;
        Recompute();
    }

    /// <summary>Computes the state again (after the player's progress was reset, or from the debug console).</summary>
    public void Init() => Recompute();

    /// <summary>Computes the state now without touching the flags or raising anything.</summary>
    public bool TryLoadCustomSeasonDate()
    {
        UpdateSeasonData(null, 0);
        return true;
    }

    /// <summary>
    /// The recompute sequence. It has no waits, so it runs to its end at once. A calendar that cannot be read is
    /// reported and counts as a calendar without seasons, so that screens waiting for the state show that no season
    /// runs instead of waiting for good; the stored season is then left as it was.
    /// </summary>
    public IEnumerator LoadDataFromServer()
    {
        Recompute();
        yield break;
    }

    private void Recompute()
    {
        Held.IsUpToDate = false;
        Held.IsSeasonAvailable = false;
        Held.IsUpdateAvailable = false;
        try
        {
            UpdateSeasonData(null, 0);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or NotSupportedException
                                      or System.Text.Json.JsonException or SeasonsHelper.SeasonsHelperException)
        {
            Debug.LogError("[SeasonsManager]: the season calendar \"" + Quillo.Features.Seasons.Config.SCRAllSeasonConfig.ResourcePath
                + "\" could not be read, so no season runs: " + e.Message);
            Apply(SeasonsCalculator.Calculate(SeasonClock.UtcNow, 0, Array.Empty<SeasonData>(), 0));
        }
        Held.IsUpToDate = true;
        Held.OnUpToDate?.Invoke(_seasonData!);
    }

    public void UpdateSeasonData(string? date, int version)
    {
        CalculateSeasonData(date, version);
        if (!Game.Progress.IsOpen)
            return;
        var seasons = Game.Progress.SeasonsData;
        var previous = seasons.currentSeasonId;
        seasons.currentSeasonId = _seasonData!.GlobalId;
        seasons.ResetSeason(_seasonData.TargetDate, previous != _seasonData.GlobalId);
        // Labels that name the season (the menu's season entry) follow a change of season while they are shown.
        if (previous != _seasonData.GlobalId && Game.Contexts is { } contexts)
            contexts.ui.CreateEntity().AddChangeSeason(_seasonData.GlobalId);
    }

    public void CalculateSeasonData(string? date, int version)
    {
        Apply(date != null
            ? SeasonsCalculator.Calculate(Game, date, version)
            : SeasonsCalculator.Calculate(Game, SeasonClock.UtcNow, version));
    }

    private void Apply(SeasonsCalculatorResult result)
    {
        _seasonData = result;
        _timeLeft = result.TimeLeft;
        // A season ends at 23:59:59 of a UTC day, so the part below a day is what is left of today.
        _timeToEndDay = new TimeSpan(_timeLeft.Hours, _timeLeft.Minutes, _timeLeft.Seconds);
        Held.IsSeasonAvailable = result.IsSeasonAvailable;
        Held.IsUpdateAvailable = result.IsUpdateAvailable;
        _dayEnd = !Held.IsSeasonAvailable;
    }

    protected override void Update() => CountDown(TimeSpan.FromSeconds(Time.unscaledDeltaTime));

    /// <summary>One frame of the countdowns, by <paramref name="elapsed"/> real time.</summary>
    public void CountDown(TimeSpan elapsed)
    {
        if (!Held.IsUpToDate || _timeLeft.Ticks < 1)
            return;
        _timeLeft -= elapsed;
        if (Held.IsSeasonAvailable)
        {
            _timeToEndDay -= elapsed;
            if (_timeToEndDay <= TimeSpan.Zero && !_dayEnd)
            {
                Held.OnDayEnd?.Invoke();
                _dayEnd = true;
            }
        }
        if (_timeLeft <= TimeSpan.Zero)
            EndSeason();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            UpdateCounters();
        else
            LeaveNow();
    }

    private static void LeaveNow()
    {
        if (GameEngine.CurrentOrNull is { } engine)
            Held.DateTimeCloseCrossMenu.Leave(engine.Clock, engine.Time.realtimeSinceStartup);
    }

    protected override void OnDestroy()
    {
        LeaveNow();
        if (Held.Instance == this)
            Held.Instance = null;
    }

    /// <summary>Takes the time spent away from the countdowns.</summary>
    public void UpdateCounters()
    {
        if (!Held.IsUpToDate)
            return;
        // The frames count the countdowns down as they run, the background's too; only time they did not run is
        // taken here, measured on the steady count, so a change of the computer's clock moves neither countdown.
        var engine = GameEngine.Current;
        var elapsed = TimeSpan.FromSeconds(Held.DateTimeCloseCrossMenu.Return(engine.Clock, engine.Time.realtimeSinceStartup));
        _timeLeft -= elapsed;
        _timeToEndDay -= elapsed;
        if (_timeToEndDay <= TimeSpan.Zero)
            Held.OnDayEnd?.Invoke();
        if (_timeLeft < TimeSpan.Zero)
            EndSeason();
    }

    private void EndSeason()
    {
        Held.OnSeasonEnd?.Invoke();
        Held.IsSeasonAvailable = false;
        Recompute();
    }
}
