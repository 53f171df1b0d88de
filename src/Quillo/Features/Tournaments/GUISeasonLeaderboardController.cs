using System.Collections;
using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Screens;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// Today's board of the season day, a window of the season screen: the day's rivals advanced to now and ranked with
/// the player, each row with the place reward it would earn at the end of the day, and the time left in the day.
/// It scrolls to the player's row; back returns to the day's missions.
/// </summary>
public class GUISeasonLeaderboardController : GUIModalWindow, IAnyPlayerChangeNameListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public bool EndDayUsersTimer;
    }

    /// <summary>Treats every hour as the evening (few rivals left idle), for testing a late board.</summary>
    public static bool EndDayUsersTimer
    {
        get => Held.EndDayUsersTimer;
        set => Held.EndDayUsersTimer = value;
    }

    protected Text? _currentDay;
    private Text? _timeToRefresh;
    private Text? _totalHeader;
    private Func<GUISeasonLeaderboardItem>? _rowFactory;
    private GUILeaderboardScroll? _scroll;

    /// <summary>
    /// Hands the board its day, the time to the day's end (yesterday's board has none), the points column's
    /// header, the scroll of its rows and the maker of a row.
    /// </summary>
    public void Setup(Text currentDay, Text? timeToRefresh, Text totalHeader, GUILeaderboardScroll scroll, Func<GUISeasonLeaderboardItem> rowFactory)
    {
        _currentDay = currentDay ?? throw new ArgumentNullException(nameof(currentDay));
        _timeToRefresh = timeToRefresh;
        _totalHeader = totalHeader ?? throw new ArgumentNullException(nameof(totalHeader));
        _scroll = scroll ?? throw new ArgumentNullException(nameof(scroll));
        _rowFactory = rowFactory ?? throw new ArgumentNullException(nameof(rowFactory));
    }
    public ElementPosition _playerPosition = ElementPosition.middle;
    public float _animationTime = 0.4f;
    public AnimationCurve? _animationCurve;

    /// <summary>The season screen's button that opens this board, hidden while the board shows.</summary>
    public SceneObject? _leaderboardButton;

    protected readonly List<GUISeasonLeaderboardItem> _items = new();
    protected SCRSeasonConfig? _seasonConfig;
    protected SCRSeasonDayItemConfig? _dayConfig;
    private bool _inited;
    private TemporaryEntity? _nameListener;

    public IReadOnlyList<GUISeasonLeaderboardItem> Rows => _items;

    public override bool UseFocus => false;

    public override void Init()
    {
        if (_inited)
            return;
        _inited = true;
        base.Init();
        _nameListener = Game.Contexts.temporary.CreateEntity();
        _nameListener.AddAnyPlayerChangeNameListener(this);
    }

    /// <summary>A new name or avatar shows on the player's row at once while the board is up.</summary>
    public void OnAnyPlayerChangeName(TemporaryEntity entity)
    {
        if (ActiveWindow)
            RefreshRows();
    }

    protected virtual void RefreshRows() => GenerateLeaderBoard();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_nameListener is { isEnabled: true })
            _nameListener.Destroy();
        _nameListener = null;
    }

    public override bool ActiveWindow
    {
        get => gameObject.activeSelf;
        set
        {
            var was = gameObject.activeSelf;
            base.ActiveWindow = value;
            if (value && !was)
            {
                Init();
                InitializationController();
                _leaderboardButton?.SetActive(false);
            }
            else if (!value && was)
            {
                HideAllPlayers();
                _leaderboardButton?.SetActive(true);
            }
        }
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        ToMissions();
    }

    protected virtual void ToMissions() => GUISeasonController.Request(Game, GUISeasonController.ETypeSeasonWindow.Mission);

    protected virtual void InitializationController()
    {
        if (!Game.Progress.IsOpen)
            return;
        var seasons = Game.Progress.SeasonsData;
        _seasonConfig = Helper.GetCurrentSeason(Game);
        _dayConfig = Quillo.Features.Seasons.Race.SeasonDay.Current(Game);
        if (_dayConfig == null)
            return;
        var now = Game.Progress.Clock.LocalNow;
        SeasonLeaderboard.Advance(Game, seasons, _dayConfig, Game.Progress.Config.SeasonEnemies, Game.Progress.GetOpponentSeed(), now, EndDayUsersTimer);
        GenerateLeaderBoard();
        ShowCurrentDayStatus(now);
    }

    public void HideAllPlayers()
    {
        foreach (var item in _items)
            item.ResetItem();
    }

    private void ShowCurrentDayStatus(DateTime now)
    {
        var season = Game.Progress.SeasonsData.CurrentSeason;
        if (_currentDay != null)
            _currentDay.text = Convertors.Localize("DAY") + " " + (season.playDay + 1).ToString(CultureInfo.InvariantCulture);
        if (_timeToRefresh != null)
        {
            var left = now.Date.AddDays(1).AddSeconds(-1) - now;
            _timeToRefresh.text = Convertors.ToStringLocalization(new TimeSpan(left.Hours, left.Minutes, 0), false, true, true, false);
        }
    }

    protected void GenerateLeaderBoard()
    {
        var season = Game.Progress.SeasonsData.CurrentSeason;
        if (_dayConfig == null)
            return;
        var rivals = new List<ProgressCokies.PlayerEnemy>();
        for (var id = 0; id < Game.Progress.Config.SeasonEnemies; id++)
            rivals.Add(season.GetSeasonEnemy(id));
        var (total, races) = SeasonLeaderboard.PlayerResult(_dayConfig, season.seasonSaves, false);
        Show(SeasonLeaderboard.Rank(_dayConfig, rivals, Player(total, season.xpToday, races), PlaceReward, false));
    }

    protected (string, int, float, int, int) Player(float total, int xp, int races)
    {
        var me = Game.Progress.NotResetData.playerNameAndIcon;
        return (me.Name, me.idIcon, total, xp, races);
    }

    protected int PlaceReward(int place) => _seasonConfig?.GetYesterdayXpReward(place) ?? 0;

    protected void Show(List<SeasonLeaderboard.Row> rows)
    {
        if (_dayConfig == null)
            return;
        var task = _dayConfig.globalTask.task;
        if (_totalHeader != null)
            _totalHeader.text = SeasonLeaderboard.TotalHeader(task);
        for (var k = 0; k < rows.Count; k++)
        {
            var row = RowAt(k);
            var entry = rows[k];
            row?.Initialize(entry.Place, entry.IconId, entry.Name, SeasonLeaderboard.Points(task, entry.Total, entry.Races), entry.Xp,
                entry.Races, entry.IsPlayer, _dayConfig.missionItems.Count, entry.PlaceReward);
        }
        for (var k = rows.Count; k < _items.Count; k++)
            _items[k].ResetItem();
        FocusOnPlayer(2);
    }

    public void FocusOnPlayer(int frameDelay)
    {
        if (isActiveAndEnabled)
            StartCoroutine(Focus(frameDelay));
    }

    private IEnumerator Focus(int frames)
    {
        for (var i = 0; i < frames; i++)
            yield return null;
        var player = _items.Find(item => item.IsPlayer && item.Active);
        if (player != null && _scroll != null)
            _scroll.SetScrollOnPosition(RectTransform.Of(player.gameObject), _playerPosition, _animationTime, _animationCurve);
    }

    private GUISeasonLeaderboardItem? RowAt(int index)
    {
        while (_items.Count <= index)
        {
            var made = _rowFactory?.Invoke();
            if (made == null)
                return null;
            _items.Add(made);
        }
        return _items[index];
    }
}
