/*
 * Turns a newly added race result into the end-of-race sequence. Execute stores the outcome in
 * fields, sets the cameras, changes the game state, updates the season counters and starts a
 * timer. When the timer fires, ShowFinish reads those stored fields and raises the ShowFinish flag
 * that other finish systems react to. The outcome is therefore fixed when the result arrives, not
 * when the screens open.
 */
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// Once the result is known: the cameras turn to the finish or the death view, the game moves to <c>Finish</c>,
/// and two seconds later the finish screens are signalled.
/// </summary>
public sealed class FinishRaceSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;

    /// <summary>Seconds of game time between the result and the finish screens.</summary>
    public const float ShowFinishDelay = 2f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _cameras;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _deadEnemies;
    /// <summary>
    /// Shared by the player and camera queries; each query overwrites it, so take what you need
    /// before the next one.
    /// </summary>
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private bool _complete;
    private bool _playerAlive;
    private bool _winStar;
    private readonly Action _showFinish;

    public FinishRaceSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _contexts = contexts;
        _cameras = contexts.game.GetGroup(GameMatcher.VirtualCamera);
        _players = contexts.game.GetGroup(GameMatcher.Player);
        _deadEnemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Dead).NoneOf(GameMatcher.Player));
        _showFinish = ShowFinish;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CompleteTask.Added());

    /// <summary>
    /// The component may be gone again by the time the batch runs, and Execute reads it without
    /// checking.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasCompleteTask;

    protected override void Execute(List<GameEntity> entities)
    {
        var result = entities[0].completeTask;
        // The player is taken out of the buffer before the camera query below refills it. With no
        // player entity, the race is handled as one the player did not survive.
        var player = _players.GetEntities(_buffer).Count > 0 ? _buffer[0] : null;
        _playerAlive = player is { isDead: false };
        _winStar = result.winStar;
        // A win counts as complete only with a living player: winning while dead still leads to
        // the death view.
        _complete = _winStar && _playerAlive;

        foreach (var entity in _cameras.GetEntities(_buffer))
        {
            var rig = entity.virtualCamera;
            if (_complete)
            {
                // With no follow target the driving cameras stop tracking the car; the finish
                // camera is switched on later, in ShowFinish.
                if (rig.cam != null) rig.cam.follow = null;
                if (rig.nitroCam != null) rig.nitroCam.follow = null;
                if (rig.idleCam != null) rig.idleCam.follow = null;
            }
            else
            {
                ShowFinishCamera(rig);
            }
        }
        if (!_complete)
            _contexts.game.isEarlyLoseSlowAll = true;

        Helper.ChangeGameState(_contexts.global, GameStateComponent.eGameState.Finish);
        CountSeasonEvent(result.finishPosition);
        _contexts.ui.CreateEntity().AddTimerThread(ShowFinishDelay, _showFinish, true);
    }

    /// <summary>
    /// Called at once for an incomplete race, which selects the death camera, and after the delay
    /// for a complete one, which selects the finish camera.
    /// </summary>
    private void ShowFinishCamera(Shared.Records.Game.VirtualCameraComponent rig)
    {
        var finishView = _playerAlive && _winStar;
        if (finishView)
            rig.finishCam?.gameObject.SetActive(true);
        else
            rig.deadCam?.gameObject.SetActive(true);
    }

    private void ShowFinish()
    {
        var global = _contexts.global;
        var showResult = !global.hasSuperLevel || global.superLevel.IsNeedShowResult;
        if (_complete && showResult)
        {
            foreach (var entity in _cameras.GetEntities(_buffer))
                ShowFinishCamera(entity.virtualCamera);
        }
        // Raised for every outcome, even when a super level skips the result view, because the
        // finish systems wait for this flag.
        _contexts.ui.CreateEntity().isShowFinish = true;
    }

    /// <summary>
    /// Runs only for a super level with open progress. Places 1 to 3 map to indexes 0 to 2, so a
    /// win in place 2 raises counters[1], if the array is long enough. Place 4 raises no counter,
    /// but kills and their reward are still added.
    /// </summary>
    private void CountSeasonEvent(int finishPosition)
    {
        var global = _contexts.global;
        if (!global.hasSuperLevel || !_game.Progress.IsOpen)
            return;
        var progress = _game.Progress.SeasonEvents.tempProgressData;
        var counters = progress.countFinishPosition;
        if (_winStar && finishPosition >= 1 && finishPosition <= 3 && counters != null && finishPosition - 1 < counters.Length)
            counters[finishPosition - 1]++;
        progress.TotalKills += _deadEnemies.count;
        if (_contexts.game.hasCollectedCoins)
            progress.TotalKillsReward += _contexts.game.collectedCoins.rewardKillEnemies;
    }
}
