using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;

namespace Quillo.Features.Race.Finish;

/// <summary>
/// Turns the end of an ordinary race into its result: a first win marks the level won and gives experience; every
/// race gets its place and place reward; the result is published as <c>CompleteTask</c>, and the race's payout pays
/// it (on a level not won before) and saves.
/// </summary>
public sealed class CheckTaskFinishSystem : ReactiveSystem<GameEntity>
{
    public const string KillEnemiesHistory = "kill enemies";
    public const string FinishPositionHistory = "finish position";
    public const string CompleteTaskHistory = "complete task";
    public const string PickedUpHistory = "picked up coins";

    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    private readonly IGroup<GameEntity> _deadPlayers;
    private readonly IGroup<GameEntity> _livingRivals;
    private readonly RewardMission _reward = new();
    private readonly RaceResultPayout _payout;

    public CheckTaskFinishSystem(Contexts contexts, QuilloGame game) : this(contexts, game, new RaceResultPayout(contexts, game))
    {
    }

    /// <param name="payout">What pays and saves the race's result; the result window of the race asks the same one.</param>
    public CheckTaskFinishSystem(Contexts contexts, QuilloGame game, RaceResultPayout payout) : base(contexts.game)
    {
        _contexts = contexts;
        _game = game;
        _payout = payout;
        _deadPlayers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Dead, GameMatcher.Player));
        _livingRivals = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Player, GameMatcher.Dead));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FinishRace.Added());

    protected override bool Filter(GameEntity entity) => !_contexts.global.hasTutorial && !_contexts.global.hasGameSeason;

    protected override void Execute(List<GameEntity> entities)
    {
        var global = _contexts.global;
        var game = _contexts.game;
        var record = global.hasMissionAndSave ? global.missionAndSave.save : null;
        var config = global.hasMissionAndSave ? global.missionAndSave.config : null;
        // A car wrecked at the line has not won, whatever the tasks say: the verdict shown is the one stored.
        var alive = _deadPlayers.count == 0;
        var win = game.hasCheckWinStarOrCup && game.checkWinStarOrCup.win && alive;
        var wonBefore = record?.won ?? false;

        if (record == null && global.hasMainMission)
            Debug.LogError("CheckTaskFinishSystem: career mission " + global.mainMission.idLevel + " raced without its save record; its result is not kept");
        var tryCar = global.hasPlayerTryCar;
        if (!tryCar)
            Evaluate(record, config, win, alive);
        game.ReplaceCompleteTask(win, 0, _reward.playerPosition, _reward.rewardFinishPosition,
            _reward.rewardTaskComplete, _reward.winXp, !wonBefore);
        // A season-event stage is paid by the event's own result window (its kills and places, once for the run):
        // paid here as well, its coins would come twice.
        _payout.PayRace(pays: !tryCar && !wonBefore && !global.hasSuperLevel);
    }

    private void Evaluate(ProgressCokies.Level? record, SCRBaseLevelConfig? config, bool win, bool alive)
    {
        var taskReward = 0;
        if (win && record != null)
        {
            if (!record.won)
            {
                record.won = true;
                AddWinXp(config);
                taskReward = config is { TaskValues.Count: > 0 } ? config.TaskValues[0].coinsReward : 0;
                LogCareerProgress();
            }
            if (record.stars == 0)
                record.stars = 1;
        }
        if (!win && _game.Progress.IsOpen && _game.Progress.ProgressData.showRateUs)
            _game.Progress.ProgressData.showRateUs = false;

        var game = _contexts.game;
        var place = !game.hasPlayerPosition ? 1 : Place(game.playerPosition, alive);
        var positions = SCRPlayerPosition.Of(_game);
        // A wrecked car did not finish: its place is told, not paid.
        var placeReward = alive ? positions?.GetReward(place) ?? 0 : 0;
        if (config is { TaskValues.Count: > 0 } && config.TaskValues[0].task == ETypeTask.KillBoss && win && placeReward == 0)
            placeReward = positions?.GetReward(1) ?? 0;
        _reward.rewardFinishPosition = placeReward;
        _reward.rewardTaskComplete = taskReward;
        _reward.playerPosition = place;
    }

    // A car at the line has its live place. A wrecked one keeps the place it held when it was wrecked (a dead car is
    // not ranked any more), rather than one behind every car left on the road, which counted more than the rivals.
    private int Place(PlayerPositionComponent position, bool alive)
    {
        var place = (int)position.value;
        if (alive || place >= 1)
            return place;
        return _livingRivals.count + 1;
    }

    private void AddWinXp(SCRBaseLevelConfig? config)
    {
        if (config is not SCRLevelConfig race)
            return;
        _reward.winXp = race.winXp;
        if (_game.Progress.IsOpen)
            _game.Progress.ProgressData.AddXp(_game.Progress.ProgressData.x2xp ? race.winXp * 2 : race.winXp);
    }

    private void LogCareerProgress()
    {
        var global = _contexts.global;
        if (!global.hasMainMission)
            return;
        var id = global.mainMission.idLevel;
        var chapter = SCRMainMissionConfig.Of(_game)?.GetMainCareerChapterByIdMission(id);
        if (chapter != null)
            RaceAnalytics.Current.LogFirebase("Career_Progress_" + RaceAnalytics.Number(chapter.idChapter + 1) + "_" + RaceAnalytics.Number(id));
    }

    /// <summary>What the race paid; all zero until a race is evaluated.</summary>
    private sealed class RewardMission
    {
        public int rewardFinishPosition;
        public int rewardTaskComplete;
        public int winXp;
        public int playerPosition;
    }
}
