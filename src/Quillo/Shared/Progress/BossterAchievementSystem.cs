/*
 * Turns the player's booster pick-ups into progress by two routes. The achievement route creates a
 * report entity in the global context, which ChangeGameAchievementSystem adds to the stored total
 * and destroys in its cleanup. The daily task route writes straight to the task record in the
 * progress data.
 */
using ETypeDayliTask = Quillo.Shared.Config.SCRDailyTaskConfig.ETypeDayliTask;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Progress;

/// <summary>
/// The player's booster pick-ups of a frame count once towards the booster achievement and the booster daily
/// task, and each pick-up once towards the daily task of its kind.
/// </summary>
public sealed class BossterAchievementSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly ProgressCokies.GameProgress _progress;

    public BossterAchievementSystem(Contexts context, Quillo.Game.QuilloGame game) : base(context.game)
    {
        _contexts = context;
        _progress = game.Progress;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Booster.Added());

    /// <summary>
    /// Checks hasBooster first because the component may be gone by the time the collected entity
    /// is filtered; a null gameEntity fails the pattern too.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasBooster && entity.booster.gameEntity is { isPlayer: true };

    protected override void Execute(List<GameEntity> entities)
    {
        // Stays outside the loop so that the batch counts once: two Health and one Shield pick-up
        // give useBooster 1, useBoosterHp 2 and useBoosterShield 1.
        _contexts.global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.UseBooster, 1f);
        var task = _progress.RefreshData.dailyTask;
        task.AddTaskValue(ETypeDayliTask.useBooster, 1);
        foreach (var entity in entities)
        {
            // Without a controller the kind is null and matches no case, so that pick-up counts
            // only in the batch's shared step.
            var kind = entity.booster.controller?.Type;
            switch (kind)
            {
                case BoosterComponent.eTypeBooster.Health:
                    task.AddTaskValue(ETypeDayliTask.useBoosterHp, 1);
                    break;
                case BoosterComponent.eTypeBooster.Rockets:
                    task.AddTaskValue(ETypeDayliTask.useBoosterRockets, 1);
                    break;
                case BoosterComponent.eTypeBooster.Shield:
                    task.AddTaskValue(ETypeDayliTask.useBoosterShield, 1);
                    break;
            }
        }
    }
}
