using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Seasons.Screens;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// Yesterday's final board, shown once after a change of season day: yesterday's rivals brought to the end of their
/// day and ranked with the player's result of that day. Closed, it leads to the day's missions, or, when the
/// player's place earned a reward, first offers that reward as season XP and then shows today's board.
/// </summary>
public sealed class GUISeasonLeaderboardYesterdayController : GUISeasonLeaderboardController
{
    private QuilloGame Game => QuilloGame.Of(this);

    private Button? _btnClose;
    private GUISeasonXpClaim? _rewardBasicWindow;

    /// <summary>Hands yesterday's board its Close button and the pop-up that pays yesterday's place.</summary>
    public void SetupYesterday(Button btnClose, GUISeasonXpClaim rewardBasicWindow)
    {
        _btnClose = btnClose ?? throw new ArgumentNullException(nameof(btnClose));
        _rewardBasicWindow = rewardBasicWindow ?? throw new ArgumentNullException(nameof(rewardBasicWindow));
    }

    private int _playerAdditionalReward;
    private bool _closing;

    public int PlayerAdditionalReward => _playerAdditionalReward;

    public override void Init()
    {
        base.Init();
        _btnClose?.onClick.AddListener(Close);
    }

    public void Close() => ActiveWindow = false;

    public override void OnBackClick()
    {
        // The back key closes the board the way its close button does.
        Close();
    }

    protected override void ToMissions() => Close();

    // Yesterday's rows come from the stored final day, not from today's.
    protected override void RefreshRows() => InitializationController();

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = gameObject.activeSelf;
            base.ActiveWindow = value;
            if (!value && was && !_closing)
            {
                _closing = true;
                try
                {
                    AfterClose();
                }
                finally
                {
                    _closing = false;
                }
            }
        }
    }

    protected override void InitializationController()
    {
        _playerAdditionalReward = 0;
        if (!Game.Progress.IsOpen)
            return;
        var seasons = Game.Progress.SeasonsData;
        var season = seasons.CurrentSeason;
        var previous = season.previousResult;
        _seasonConfig = Helper.GetCurrentSeason(Game);
        _dayConfig = Quillo.Features.Seasons.Race.SeasonDay.Of(Game, seasons.currentSeasonId, previous.playDay);
        if (_dayConfig == null)
            return;
        if (_currentDay != null)
            _currentDay.text = Convertors.Localize("DAY") + " " + (previous.playDay + 1).ToString(CultureInfo.InvariantCulture);
        SeasonLeaderboard.Complete(Game, seasons, _dayConfig, Game.Progress.Config.SeasonEnemies, Game.Progress.GetOpponentSeed());
        var (total, races) = SeasonLeaderboard.PlayerResult(_dayConfig, previous.seasonSaves, true);
        var rows = SeasonLeaderboard.Rank(_dayConfig, previous.enemySeason, Player(total, previous.xpWin, races), PlaceReward, true);
        if (rows.Find(row => row.IsPlayer) is { PlaceReward: not 0 } me)
            _playerAdditionalReward = me.PlaceReward;
        Show(rows);
    }

    private void AfterClose()
    {
        if (_playerAdditionalReward == 0 || _rewardBasicWindow == null)
        {
            GUISeasonController.Request(Game, GUISeasonController.ETypeSeasonWindow.Mission);
            return;
        }
        _rewardBasicWindow.OnClaim = PlayerClaimAdditionalXp;
        _rewardBasicWindow.Show(_playerAdditionalReward);
    }

    /// <summary>Pays the place reward once, as season XP, and shows today's board.</summary>
    private void PlayerClaimAdditionalXp()
    {
        if (_rewardBasicWindow != null)
            _rewardBasicWindow.OnClaim = null;
        var reward = _playerAdditionalReward;
        _playerAdditionalReward = 0;
        if (reward != 0 && Game.Progress.IsOpen)
        {
            var season = Game.Progress.SeasonsData.CurrentSeason;
            var level = season.BattlePassLevel;
            season.totalSeasonXp += reward;
            if (season.BattlePassLevel > level)
                AnalyticsManager.LogEvent("Season " + GUISeasonController.SeasonNumberOf(Game).ToString(CultureInfo.InvariantCulture) + " (BattlePass)",
                    "Level Unlock", season.BattlePassLevel.ToString(CultureInfo.InvariantCulture));
            Game.Contexts.ui.CreateEntity().isUpdateBattlePassProgress = true;
            Game.Progress.Save();
        }
        GUISeasonController.Request(Game, GUISeasonController.ETypeSeasonWindow.Leaderboard);
    }
}
