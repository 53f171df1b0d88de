/*
 * Reacts to a ShowFinish entity by creating the finish window and filling it once the window
 * reports its start. Fill builds the rows from two groups split by SeasonStatistics, stores how
 * many cars had finished, and passes the rows on with the player's result.
 * SeasonEnemiesFinishAfterPlayerSystem then adds later finishers and continues the stored count.
 * The reward shown is the one SeasonFinishResultMissionSystem left on the temporary context.
 */
using Quillo.Shared.Core.Addressables;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Seasons.Components;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Screens;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Opens the season finish table when the race asks for its finish: a row for every finished car and a blank one
/// for every car still racing, the finish camera on, and the player's result beside the mission's best.
/// </summary>
public sealed class SeasonHUDFinishSystem : ReactiveSystem<UiEntity>
{
    private readonly QuilloGame _game;
    private readonly Contexts _context;
    private readonly IGroup<GameEntity> _finishEnemy;
    private readonly IGroup<GameEntity> _playerStatData;
    private readonly IGroup<GameEntity> _enemyNotFinish;
    private readonly IGroup<TemporaryEntity> _rewardValue;
    private readonly IGroup<GameEntity> _virtualCamera;
    /// <summary>
    /// Shared by both row loops in Fill; the second refills it, so the first must be done with its
    /// cars by then.
    /// </summary>
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonHUDFinishSystem(Contexts contexts, QuilloGame game) : base(contexts.ui)
    {
        _game = game;
        _context = contexts;
        _finishEnemy = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Finished, GameMatcher.SeasonStatistics));
        // Holds the player only once the race statistics are noted; until then the player is null
        // to Fill, and the player's own result mostly falls back to 0.
        _playerStatData = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.SeasonStatistics));
        // Still racing as far as the table goes: a car over the line in the very frame the table opens has not had its
        // result noted yet, and without a blank row of its own the late finish had no row to fill in.
        _enemyNotFinish = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.PlayerData).NoneOf(GameMatcher.SeasonStatistics));
        _rewardValue = contexts.temporary.GetGroup(TemporaryMatcher.SeasonFinishReward);
        _virtualCamera = contexts.game.GetGroup(GameMatcher.VirtualCamera);
    }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.ShowFinish.Added());

    protected override bool Filter(UiEntity entity) => true;

    protected override void Execute(List<UiEntity> entities)
    {
        var parent = _context.ui.hasHUDParentFromLoadWindow ? _context.ui.hUDParentFromLoadWindow.parent : null;
        var window = AddressableController.Instance.Instantiate(HUDSeasonFinishWindowController.WindowKey, parent);
        if (window?.GetComponent<HUDSeasonFinishWindowController>() is not { } controller)
        {
            Debug.LogError("[SeasonHUDFinishSystem]: no season finish window \"" + HUDSeasonFinishWindowController.WindowKey + "\"");
            return;
        }
        window.SetActive(true);
        // The rows are built when the window raises its start event, so they show the cars as they
        // are at that moment, not as they were at the request.
        controller.OnStartInvoke += () => Fill(controller);
    }

    private void Fill(HUDSeasonFinishWindowController controller)
    {
        // A race without a day task is shown as a kill day, in the rows and in the player's result
        // alike.
        var task = SeasonDay.Task(_context.game)?.task ?? ETypeGlobalTask.KillEnemy;
        var player = _playerStatData.GetSingleEntity();
        var rows = new List<SeasonUserFinishData>();
        foreach (var car in _finishEnemy.GetEntities(_buffer))
            rows.Add(SeasonFinishRows.Finished(_context.game, car, task, player));
        // Taken before the blank rows are added: with 3 cars finished and 5 racing the table has 8
        // rows, but the count stored below is 3.
        var finished = rows.Count;
        // This group excludes SeasonStatistics and the one above requires it, so no car gets two
        // rows.
        foreach (var car in _enemyNotFinish.GetEntities(_buffer))
            rows.Add(SeasonFinishRows.Racing(car));
        // The flag is kept in the season's progress, so the event is sent only for the first
        // finish table of a season.
        if (_game.Progress.IsOpen && !_game.Progress.SeasonsData.CurrentSeason.firstFinish)
        {
            _game.Progress.SeasonsData.CurrentSeason.firstFinish = true;
            AnalyticsManager.LogEvent("Season " + (_game.Progress.SeasonsData.currentSeasonId + 1), "Window Tutorial", "Viewed Finish Leaderboard");
        }
        _context.temporary.ReplaceSeasonCountFinished(finished);
        if (_virtualCamera.GetSingleEntity()?.virtualCamera.finishCam is { } finishCam)
            finishCam.gameObject.SetActive(true);
        controller.Initialization(rows, GetFinishResult(task, player), task);
    }

    private HUDSeasonFinishWindowBestResult.SeasonFinishResult GetFinishResult(ETypeGlobalTask task, GameEntity? player)
    {
        var global = _context.global;
        // SeasonFinishResultMissionSystem updates this record before it starts the timer for the
        // table, so the best already takes this race into account. Without a season record it is
        // 0.
        var best = global.hasMissionAndSave && global.missionAndSave.save is ProgressCokies.SeasonLevelSave save ? save.levelPlayValue : 0f;
        var game = _context.game;
        // Kills and time come from the statistics noted when the player went out, while damage,
        // checkpoints, rings and rams are read from their live counters. A missing player or
        // counter gives 0, and so does a task not listed here.
        float mine = task switch
        {
            ETypeGlobalTask.KillEnemy => player?.seasonStatistics.countKill ?? 0,
            ETypeGlobalTask.TimeAttack => player?.seasonStatistics.timer ?? 0f,
            ETypeGlobalTask.CollectRing => game.hasCollectedCoins ? game.collectedCoins.value : 0f,
            ETypeGlobalTask.MaxDamages => player is { hasDamageCaused: true } ? player.damageCaused.damage : 0,
            ETypeGlobalTask.FinishBestPosition or ETypeGlobalTask.TimeElimination or ETypeGlobalTask.EliminationLap =>
                player is { hasCurrectFinishPosition: true } ? player.currectFinishPosition.finishPosition : 0,
            ETypeGlobalTask.CollectRam => game.hasCollectedRamKill ? game.collectedRamKill.value : 0f,
            ETypeGlobalTask.CheckPoint => player is { hasVehicleCheckPoint: true } ? player.vehicleCheckPoint.countTakeCheckPoint : 0,
            ETypeGlobalTask.AverageSpeed => SeasonResults.PlayerResult(task, game, player),
            _ => 0f,
        };
        // No reward entity means that the race raised no reputation, and the table gets 0.
        var reward = _rewardValue.GetSingleEntity()?.seasonFinishReward.value ?? 0;
        return new HUDSeasonFinishWindowBestResult.SeasonFinishResult(task, best, mine, reward);
    }
}
