/*
 * Reacts to added UpgradeCar components by raising an achievement change in the global context and
 * advancing the daily upgrade task.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>Counts a granted car level for the achievements and the daily task.</summary>
public sealed class GarageBuyUpdateAchievementSystem : ReactiveSystem<GarageEntity>
{
    private readonly QuilloGame _game;
    private readonly GlobalContext _global;

    public GarageBuyUpdateAchievementSystem(Contexts contexts, QuilloGame game) : base(contexts.garage)
    {
        _global = contexts.global;
        _game = game;
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.UpgradeCar.Added());

    /// <summary>
    /// Everything collected passes, since Execute reads no data from the entities.
    /// </summary>
    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        // Adds 1 per run, whatever the number of entities collected. It comes before the progress
        // check, so only the daily task depends on open progress.
        _global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.MakeUpgrade, 1f);
        if (!_game.Progress.IsOpen)
            return;
        _game.Progress.RefreshData.dailyTask.AddTaskValue(SCRDailyTaskConfig.ETypeDayliTask.upgradeCar, 1);
    }
}
