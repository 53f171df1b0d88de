using Quillo.Shared.Config;
using Quillo.Ecs;

namespace Quillo.Features.Garage;

/// <summary>Counts a granted car level for the achievements and the daily task.</summary>
public sealed class GarageBuyUpdateAchievementSystem : ReactiveSystem<GarageEntity>
{
    private readonly GlobalContext _global;

    public GarageBuyUpdateAchievementSystem(Contexts contexts) : base(contexts.garage) => _global = contexts.global;

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.UpgradeCar.Added());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        _global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.MakeUpgrade, 1f);
        if (!ProgressCokies.IsOpen)
            return;
        ProgressCokies.RefreshData.dailyTask.AddTaskValue(SCRDailyTaskConfig.ETypeDayliTask.upgradeCar, 1);
    }
}
