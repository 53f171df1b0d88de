/*
 * Runs one tournament card from the player's saved record and the arena configuration. Setup hands
 * over the scene parts; Initialize then wires the buttons, loads record and config for an id and
 * calls UpdateInformation, which sets what is visible from four facts: car, play day, day won,
 * reward taken. Update only rewrites the countdown text, so a change in those facts shows at the
 * next UpdateInformation. Presses go through SelectLevel or ClickToLockLevel, which read the facts
 * afresh.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Tournaments;
using Quillo.Features.Arena;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// An arena tournament's card: playable on its days of the week with a car of its class; shows the day's fights
/// won, the reward, and the time to the end of the play days or to the next one. With every fight won it offers
/// the reward, once.
/// </summary>
public class GUIArenaTournamentItem : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    private Button? _nextBtn;
    private Button? _globalBtn;
    protected Button? _lockBtn;
    private Button? _btnReward;
    private Text? _timerToEnd;
    private Text? _timerToStart;
    private Text? _completeText;
    private Text? _title;
    protected SceneObject? _parentTimerToEnd;
    protected SceneObject? _parentTimerToStart;
    private SceneObject? _tournamentCompleted;
    private SceneObject? _tournamentNotClassCar;
    protected SceneObject? _completedCountedParent;
    private SceneObject? _parentItem;
    protected GUIArenaItemReward? _arenaReward;

    /// <summary>
    /// Hands the card what it shows: its body, the press over the whole of it and its title, the reward, the fights
    /// won and the times to the end and to the start (each with the object that holds it), the done badge, the
    /// Fight and reward buttons and the lock with its button.
    /// </summary>
    public void Setup(SceneObject parentItem, Button globalBtn, Text title, GUIArenaItemReward arenaReward,
        SceneObject completedCountedParent, Text completeText, SceneObject parentTimerToEnd, Text timerToEnd,
        SceneObject parentTimerToStart, Text timerToStart, SceneObject tournamentCompleted, Button nextBtn,
        Button btnReward, SceneObject tournamentNotClassCar, Button lockBtn)
    {
        // A missing part throws here at once; the null checks in the other methods cover a card
        // used before Setup.
        _parentItem = parentItem ?? throw new ArgumentNullException(nameof(parentItem));
        _globalBtn = globalBtn ?? throw new ArgumentNullException(nameof(globalBtn));
        _title = title ?? throw new ArgumentNullException(nameof(title));
        _arenaReward = arenaReward ?? throw new ArgumentNullException(nameof(arenaReward));
        _completedCountedParent = completedCountedParent ?? throw new ArgumentNullException(nameof(completedCountedParent));
        _completeText = completeText ?? throw new ArgumentNullException(nameof(completeText));
        _parentTimerToEnd = parentTimerToEnd ?? throw new ArgumentNullException(nameof(parentTimerToEnd));
        _timerToEnd = timerToEnd ?? throw new ArgumentNullException(nameof(timerToEnd));
        _parentTimerToStart = parentTimerToStart ?? throw new ArgumentNullException(nameof(parentTimerToStart));
        _timerToStart = timerToStart ?? throw new ArgumentNullException(nameof(timerToStart));
        _tournamentCompleted = tournamentCompleted ?? throw new ArgumentNullException(nameof(tournamentCompleted));
        _nextBtn = nextBtn ?? throw new ArgumentNullException(nameof(nextBtn));
        _btnReward = btnReward ?? throw new ArgumentNullException(nameof(btnReward));
        _tournamentNotClassCar = tournamentNotClassCar ?? throw new ArgumentNullException(nameof(tournamentNotClassCar));
        _lockBtn = lockBtn ?? throw new ArgumentNullException(nameof(lockBtn));
    }

    /// <summary>Told the tournament id (−1 the tutorial) when the player asks to play it or to take its reward.</summary>
    public Action<int>? OnSelectLevel;
    public Action<int>? OnRewardSelect;

    protected ProgressCokies.ArenaTournament? _saveTournament;
    protected SCRArenaMissionsConfig.ArenaTournamentItem? _configTournament;
    protected int _idTournament;
    /// <summary>
    /// Frames since the countdown was last written; UpdateInformation sets it to 11 so that the
    /// very next Update refreshes the text.
    /// </summary>
    private int _countUpdate;
    private bool _bound;

    public int IdTournament => _idTournament;

    /// <summary>The card's own button for a keyboard or pad player: the day's reward to take, else Fight; null when neither can be pressed.</summary>
    public Button? MainButton => GUITournamentItemBase.Pressable(_btnReward) ?? GUITournamentItemBase.Pressable(_nextBtn);

    protected override void Awake() => Bind();

    private void Bind()
    {
        // Awake and Initialize both come here, and the flag keeps a press from firing twice. The
        // buttons must be set by the first call, since later calls add no listeners.
        if (_bound)
            return;
        _bound = true;
        _nextBtn?.onClick.AddListener(SelectLevel);
        _globalBtn?.onClick.AddListener(SelectLevel);
        _btnReward?.onClick.AddListener(SelectLevel);
        _lockBtn?.onClick.AddListener(ClickToLockLevel);
    }

    public virtual void Initialize(int id)
    {
        Bind();
        _idTournament = id;
        _saveTournament = Game.Progress.ArenaData.GetTournament(id);
        var missions = SCRArenaMissionsConfig.Of(Game);
        // The tutorial id is −1, so it is tested before the range check; other negative ids get no
        // config, and the card then has no countdown.
        _configTournament = id == GUIArenaTutorialTournamentItem.TutorialId ? missions?.tutorialArenaItem : id >= 0 ? missions?.GetTournament(id) : null;
        UpdateInformation();
    }

    /// <summary>
    /// The tournament id doubles as the car class asked for.
    /// </summary>
    public virtual bool HasTournamentCar => Game.Progress.CarsData.HasOpenClassCar(_idTournament);

    /// <summary>
    /// The controller's static flag opens the card on any day, even without a config; otherwise a
    /// missing config means no play day.
    /// </summary>
    public virtual bool TournamentPlayDay =>
        GUIArenaTournamentController.TournamentDayPlay || (_configTournament?.PlaysOn(Game.Progress.Clock.LocalNow.DayOfWeek) ?? false);

    /// <summary>The day's pack of fights of this tournament.</summary>
    protected virtual SCRArenaMissionsConfig.ArenaDayItem? DayPack =>
        _saveTournament == null ? null : SCRArenaMissionsConfig.Of(Game)?.GetDayPack(_idTournament, _saveTournament.dayPack);

    public int FightCount => DayPack?.arenaConfig.Count ?? 0;

    public int WonFights
    {
        get
        {
            var won = 0;
            for (var i = 0; i < FightCount; i++)
            {
                // The record can't be null here: without one DayPack is null, FightCount is 0 and
                // the loop doesn't run. An override of DayPack must keep that.
                if (_saveTournament!.GetLevel(i).won)
                    won++;
            }
            return won;
        }
    }

    /// <summary>
    /// An empty or missing pack is not complete; without the first test 0 of 0 would pass and offer
    /// a reward.
    /// </summary>
    public bool TournamentDayComplete => FightCount > 0 && WonFights >= FightCount;

    public bool TakeTournamentReward => _saveTournament?.takeReward ?? false;

    public bool Active
    {
        get => _parentItem != null ? _parentItem.activeSelf : gameObject.activeSelf;
        set
        {
            if (_parentItem != null)
                _parentItem.SetActive(value);
            else
                gameObject.SetActive(value);
        }
    }

    /// <summary>
    /// The reward comes first and needs neither car nor play day, so a day already won can still be
    /// paid. Once paid, a completed day does nothing here.
    /// </summary>
    public void SelectLevel()
    {
        var done = TournamentDayComplete;
        if (done && !TakeTournamentReward)
            OnRewardSelect?.Invoke(_idTournament);
        else if (!done && HasTournamentCar && TournamentPlayDay)
            OnSelectLevel?.Invoke(_idTournament);
    }

    /// <summary>
    /// A missing car is reported before a wrong day, so a player lacking both gets the car hint.
    /// With both in order, as on a finished and paid card, the press creates nothing.
    /// </summary>
    public void ClickToLockLevel()
    {
        if (!HasTournamentCar)
            Game.Contexts.ui.CreateEntity().AddCrossmenuLockItem(transform.position, SCRRaceHelpConfig.ETypeHelp.TournamentClose, _idTournament, 0);
        else if (!TournamentPlayDay)
            Game.Contexts.ui.CreateEntity().AddCrossmenuLockItem(transform.position, SCRRaceHelpConfig.ETypeHelp.ArenaTournamantCloseDay, _idTournament, 0);
    }

    public virtual void UpdateInformation()
    {
        var car = HasTournamentCar;
        var day = TournamentPlayDay;
        var done = TournamentDayComplete;
        var taken = TakeTournamentReward;
        // With car and day in order, only a day both won and paid closes the card. At 5 of 5 won
        // with the reward untaken this stays true, so the card-wide button claims the reward;
        // after the claim the lock shows.
        var playable = car && day && (!taken || !done);
        _globalBtn?.gameObject.SetActive(playable);
        if (_nextBtn != null)
            _nextBtn.interactable = playable;
        _lockBtn?.gameObject.SetActive(!playable);
        _completedCountedParent?.SetActive(car && day);
        if (day && _completeText != null)
            _completeText.text = WonFights.ToString(CultureInfo.InvariantCulture) + "/" + FightCount.ToString(CultureInfo.InvariantCulture);
        _tournamentCompleted?.SetActive(day && done && taken);
        _parentTimerToEnd?.SetActive(day && !done && car);
        _parentTimerToStart?.SetActive(!day && car);
        _tournamentNotClassCar?.SetActive(!car);
        if (!car)
            _tournamentNotClassCar?.GetComponent<GUITournamentLocked>()?.Initialization(_idTournament);
        InitializationReward();
        _nextBtn?.gameObject.SetActive(!done);
        _btnReward?.gameObject.SetActive(done && !taken);
        _countUpdate = 11;
    }

    protected virtual void InitializationReward() => _arenaReward?.Initialization(_idTournament);

    protected override void Update()
    {
        _countUpdate++;
        // Rewrites the text every 11th frame. The empty-list test also guards days[0] and days[^1]
        // below.
        if (_countUpdate < 11 || _configTournament == null || _configTournament.playDays.Count == 0)
            return;
        _countUpdate = 0;
        var now = Game.Progress.Clock.LocalNow;
        var days = _configTournament.playDays;
        if (TournamentPlayDay)
        {
            if (TournamentDayComplete && !GUIArenaTournamentController.TournamentDayPlay)
                return;
            var last = days[^1];
            // The end is the midnight that closes the last listed day. With Friday to Sunday
            // listed, Friday gives Sunday plus one day, Monday 00:00. On Sunday itself NextDate
            // would jump a week ahead, so today's date is used.
            var end = (now.DayOfWeek == last ? now.Date : NextDate(now, last)).AddDays(1);
            if (_timerToEnd != null)
                Convertors.ShowTimeWithSec(_timerToEnd, (end - now).TotalSeconds);
        }
        else if (_timerToStart != null)
        {
            // Counts to the first listed day, so the order of playDays matters.
            Convertors.ShowTimeWithSec(_timerToStart, (NextDate(now, days[0]) - now).TotalSeconds);
        }
    }

    /// <summary>Midnight of the next date after <paramref name="from"/>'s day that falls on <paramref name="day"/>.</summary>
    public static DateTime NextDate(DateTime from, DayOfWeek day)
    {
        // Adding 7 keeps the remainder from going negative: Saturday (6) to Monday (1) gives (1 −
        // 6 + 7) % 7 = 2 days. The same weekday gives 0, which becomes 7 so that the result is a
        // later date.
        var ahead = ((int)day - (int)from.DayOfWeek + 7) % 7;
        return from.Date.AddDays(ahead == 0 ? 7 : ahead);
    }
}
