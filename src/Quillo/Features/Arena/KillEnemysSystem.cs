/*
 * Reacts to dead vehicles other than the player and passes the kills on to three places: the kill
 * total in the game context, an achievement change made as a new global entity, and the daily task
 * in the player's progress.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Features.Rivals;
using Quillo.Game;

namespace Quillo.Features.Arena;

/// <summary>Counts every enemy killed for the tasks; achievements and the daily task step once per batch of deaths.</summary>
public sealed class KillEnemysSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly QuilloGame _game;

    public KillEnemysSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _contexts = contexts;
        _game = game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.Vehicle).NoneOf(GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        // A total of 4 becomes 7 when three cars die in one batch.
        game.ReplaceEnemiesKill((game.hasEnemiesKill ? game.enemiesKill.value : 0f) + entities.Count);
        _contexts.global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.killEnemies, 1f);
        // The daily task lives in the progress data, so it is stepped only while that is open; the
        // two counts above do not depend on it.
        if (_game.Progress.IsOpen)
            _game.Progress.RefreshData.dailyTask.AddTaskValue(SCRDailyTaskConfig.ETypeDayliTask.killEnemy, 1);
    }
}
