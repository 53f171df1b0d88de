/*
 * Reacts to game entities that have both BarrelRotation and Player, and passes the flip on along
 * two paths: a new global entity carries the achievement change, and PlayerTasks.Add takes the
 * daily task.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Progress;

namespace Quillo.Shared.Player;

/// <summary>Counts the player's barrel rolls for the achievements and daily tasks.</summary>
public sealed class PlayerBarrelSystem : ReactiveSystem<GameEntity>
{
    private readonly GlobalContext _global;
    private readonly ProgressCokies.GameProgress _progress;

    public PlayerBarrelSystem(Contexts contexts, Quillo.Game.QuilloGame game) : base(contexts.game)
    {
        _global = contexts.global;
        _progress = game.Progress;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.BarrelRotation, GameMatcher.Player));

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // The entity list is not read, so the count goes up once per run: two entities collected
        // together still add 1.
        _global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.MakeFlips, 1f);
        PlayerTasks.Add(_progress, _global, SCRDailyTaskConfig.ETypeDayliTask.barrelFlip);
    }
}
