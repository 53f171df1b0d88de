/*
 * Acts once per instance, the first time the global game state becomes Race. GetTrigger collects
 * state changes, Filter lets them through only while _isFirstInvoke is set, and Execute clears
 * that flag after handing out the task point, the immunity and the shadow flag.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>The first change to racing: the daily task counts a season race, every car starts immune for a while, and car shadows come on.</summary>
public sealed class SeasonStartRaceDisposableSystem : ReactiveSystem<GlobalEntity>
{
    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    private readonly IGroup<GameEntity> _carsGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private bool _isFirstInvoke = true;

    public SeasonStartRaceDisposableSystem(Contexts contexts, QuilloGame game) : base(contexts.global)
    {
        _game = game;
        _contexts = contexts;
        _carsGroup = contexts.game.GetGroup(GameMatcher.Vehicle);
    }

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.GameState);

    protected override bool Filter(GlobalEntity entity) =>
        _isFirstInvoke && entity.hasGameState && entity.gameState.state == GameStateComponent.eGameState.Race;

    protected override void Execute(List<GlobalEntity> entities)
    {
        // The task point is counted only while the player's progress is open; the immunity and the
        // shadows below do not depend on it.
        if (_game.Progress.IsOpen)
            _game.Progress.RefreshData.dailyTask.AddTaskValue(SCRDailyTaskConfig.ETypeDayliTask.playSeasonMission, 1);
        // Missing settings count as 0, and 0 skips the loop, so no car is given immunity then.
        var immunity = SCRSeasonRaceSettings.Of(_game)?.startImmunityTime ?? 0u;
        if (immunity > 0)
        {
            foreach (var car in _carsGroup.GetEntities(_buffer))
                car.AddImmunity(immunity, true);
        }
        _contexts.game.isTurnOnShadowOnGround = true;
        // Filter reads this flag, so later returns to the Race state no longer reach Execute.
        _isFirstInvoke = false;
    }
}
