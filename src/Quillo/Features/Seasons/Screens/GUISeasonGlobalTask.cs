using System.Globalization;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Race;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// The day's missions: one cell per mission of the season day, the day's task, the reputation bars and the
/// counters. Playing a mission needs a season ticket; it hands the mission to the race and goes to the garage.
/// Reputation earned since the last look is paid here as season XP, which is the battle pass's.
/// </summary>
public sealed class GUISeasonGlobalTask : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string TaskKeyPrefix = "season_task_";

    public GUISeasonMissionPrototypeItem? _missionPrototype;
    public GUISeasonStatController? _statController;
    public GUISeasonGlobalTaskProgress? _globalTaskProgress;
    public GUIBuyTicketsWindowController? _ticketWindowController;
    public GUISeasonTicketTutorial? _ticketTutorial;
    public GUISeasonXpClaim? _rewardWindow;
    public GUISeasonNewRewardWindow? _newRewardComplete;
    public Text? _taskTitle;
    public Text? _taskText;
    public GUISeasonMissionHintController? _hintWindowController;
    public Button? _btnHintMission;
    public Button? _btnHintProgressBar;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUISeasonMissionPrototypeItem? missionPrototype, GUISeasonStatController? statController,
        GUISeasonGlobalTaskProgress? globalTaskProgress, GUIBuyTicketsWindowController? ticketWindowController,
        GUISeasonTicketTutorial? ticketTutorial, GUISeasonXpClaim? rewardWindow,
        GUISeasonNewRewardWindow? newRewardComplete, Text? taskTitle, Text? taskText,
        GUISeasonMissionHintController? hintWindowController, Button? btnHintMission, Button? btnHintProgressBar)
    {
        _missionPrototype = missionPrototype;
        _statController = statController;
        _globalTaskProgress = globalTaskProgress;
        _ticketWindowController = ticketWindowController;
        _ticketTutorial = ticketTutorial;
        _rewardWindow = rewardWindow;
        _newRewardComplete = newRewardComplete;
        _taskTitle = taskTitle;
        _taskText = taskText;
        _hintWindowController = hintWindowController;
        _btnHintMission = btnHintMission;
        _btnHintProgressBar = btnHintProgressBar;
    }

    private readonly List<GUISeasonMissionPrototypeItem> _items = new();

    public IReadOnlyList<GUISeasonMissionPrototypeItem> Items => _items;

    public override void Init()
    {
        base.Init();
        if (_statController != null)
            _statController.ClickToInfo = ShowTicketTutorial;
        if (_rewardWindow != null)
            _rewardWindow.OnClaim = ClaimXp;
        if (_hintWindowController != null)
        {
            _btnHintMission?.onClick.AddListener(_hintWindowController.InitializationTaskInformation);
            _btnHintProgressBar?.onClick.AddListener(_hintWindowController.InitializationHProgressHint);
        }
    }

    public override bool ActiveWindow
    {
        get => gameObject.activeSelf;
        set
        {
            base.ActiveWindow = value;
            if (value)
                InitializationMission();
        }
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.Crossmenu, false);
    }

    private void InitializationMission()
    {
        if (!Game.Progress.IsOpen || SeasonDay.Current(Game) is not { } day || _missionPrototype == null)
            return;
        var season = Game.Progress.SeasonsData.CurrentSeason;
        for (var i = 0; i < day.missionItems.Count; i++)
        {
            GUISeasonMissionPrototypeItem cell;
            if (i < _items.Count)
            {
                cell = _items[i];
            }
            else
            {
                cell = Instantiate(_missionPrototype, _missionPrototype.transform.parent);
                _items.Add(cell);
            }
            season.GetMission(i);
            cell.Initialization(day.missionItems[i].levelConfig, i);
            cell.Active = true;
            cell.OnPlayMission = MissionPlay;
            cell.OnNewMission = NewMission;
        }
        for (var i = day.missionItems.Count; i < _items.Count; i++)
            _items[i].Active = false;
        _missionPrototype.gameObject.SetActive(false);
        var task = day.globalTask.task;
        if (_taskTitle != null)
            _taskTitle.text = Convertors.Localize(TaskKeyPrefix + task);
        if (_taskText != null)
            _taskText.text = Convertors.Localize(TaskKeyPrefix + task + "_hint");
        _globalTaskProgress?.Initialization();
        _statController?.Initialization();

        var seasons = Game.Progress.SeasonsData;
        if (!seasons.showTicketTutorial && _ticketTutorial != null)
        {
            seasons.showTicketTutorial = true;
            ShowTicketTutorial();
        }
        else if (season.showTodayXp < season.xpToday)
        {
            _rewardWindow?.Show(season.xpToday - season.showTodayXp);
        }
        else if (_newRewardComplete != null && NewestRewardLevel(season) > season.showLastLevelReward)
        {
            // A battle-pass level with a reward still to take lies beyond the last one announced.
            season.showLastLevelReward = season.LastLevelReward;
            Game.Progress.Save();
            _newRewardComplete.ShowWindow();
        }
    }

    /// <summary>
    /// The last battle-pass level with a reward to take that the season XP opened, its levels opened from the season
    /// XP first; 0 when the only one is a level open from the season's start (needing no XP), which the notice, telling
    /// of a level the season XP opened, does not announce.
    /// </summary>
    public static int NewestRewardLevel(ProgressCokies.SeasonProgress season)
    {
        var pass = Quillo.Features.BattlePass.BattlePassSeasons.For(season.idSeason);
        new Quillo.Features.BattlePass.BattlePassProgress(season, pass).UpdateLevels();
        var newest = season.LastLevelReward;
        return pass.levels.Find(level => level.id == newest) is { needXP: <= 0 } ? 0 : newest;
    }

    public void ShowTicketTutorial()
    {
        _ticketTutorial?.ShowItem();
        AnalyticsManager.LogEvent("Season " + GUISeasonController.SeasonNumberOf(Game).ToString(CultureInfo.InvariantCulture), "Window Tutorial", "Season Tutorial Tickets");
    }

    /// <summary>Pays the reputation not yet paid into the season's XP.</summary>
    public void ClaimXp()
    {
        if (!Game.Progress.IsOpen)
            return;
        var season = Game.Progress.SeasonsData.CurrentSeason;
        var delta = season.xpToday - season.showTodayXp;
        if (delta <= 0)
            return;
        season.showTodayXp = season.xpToday;
        var level = season.BattlePassLevel;
        season.totalSeasonXp += delta;
        if (season.BattlePassLevel > level)
            AnalyticsManager.LogEvent("Season " + GUISeasonController.SeasonNumberOf(Game).ToString(CultureInfo.InvariantCulture) + " (BattlePass)",
                "Level Unlock", season.BattlePassLevel.ToString(CultureInfo.InvariantCulture));
        Game.Contexts.ui.CreateEntity().isUpdateBattlePassProgress = true;
        Game.Progress.Save();
        _statController?.Initialization();
    }

    private void NewMission(int idMission)
    {
        var xp = SCRSeasonSettingConfig.Of(Game)?.xpSelectMission ?? 0;
        Game.Progress.SeasonsData.CurrentSeason.totalSeasonXp += xp;
        Game.Contexts.ui.CreateEntity().isUpdateBattlePassProgress = true;
        _statController?.Initialization();
    }

    /// <summary>Starts mission <paramref name="idMission"/> of the day: with a ticket, it goes to the garage to race it.</summary>
    public void MissionPlay(int idMission)
    {
        if (!Game.Progress.IsOpen || SeasonDay.Current(Game)?.GetMission(idMission) is not { levelConfig: { } level })
            return;
        var seasons = Game.Progress.SeasonsData;
        if (seasons.countTickets < 1)
        {
            Debug.Log("No tickets");
            _ticketWindowController?.Show();
            return;
        }
        var season = seasons.CurrentSeason;
        if (!season.firstStart)
        {
            season.firstStart = true;
            AnalyticsManager.LogEvent("Season " + GUISeasonController.SeasonNumberOf(Game).ToString(CultureInfo.InvariantCulture), "Window Tutorial", "Race Mission Click");
        }
        ChooseMission(Game, idMission, level);
        Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.Garage, true);
    }

    /// <summary>Makes mission <paramref name="idMission"/> of today's season day, racing <paramref name="level"/>, the race the next one loads.</summary>
    public static void ChooseMission(QuilloGame game, int idMission, Quillo.Shared.Config.SCRBaseLevelConfig level)
    {
        CrossmenuController.ClearGlobalState(game);
        var seasons = game.Progress.SeasonsData;
        var season = seasons.CurrentSeason;
        var global = game.Contexts.global;
        global.ReplaceGameSeason(seasons.currentSeasonId, season.playDay, idMission);
        global.ReplaceMissionAndSave(level, season.GetMission(idMission));
        global.ReplaceCrossmenuLoadSeason(true);
    }
}
