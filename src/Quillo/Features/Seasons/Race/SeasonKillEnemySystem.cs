using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>Every rival the player destroys counts towards the race's kill tally, the kill achievement and the daily task, one each.</summary>
public sealed class SeasonKillEnemySystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _gameContext;
    private readonly Contexts _contexts;
    private readonly QuilloGame _game;

    public SeasonKillEnemySystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _gameContext = contexts.game;
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.Vehicle).NoneOf(GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => SeasonKills.ByPlayer(entity);

    protected override void Execute(List<GameEntity> entities)
    {
        var before = _gameContext.hasEnemiesKill ? _gameContext.enemiesKill.value : 0f;
        _gameContext.ReplaceEnemiesKill(before + entities.Count);
        // Each kill counts on its own, also two in the same frame.
        _contexts.global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.killEnemies, entities.Count);
        if (_game.Progress.IsOpen)
            _game.Progress.RefreshData.dailyTask.AddTaskValue(SCRDailyTaskConfig.ETypeDayliTask.killEnemy, entities.Count);
    }
}
