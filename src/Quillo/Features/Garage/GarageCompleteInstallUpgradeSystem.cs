using Quillo.Ecs;

namespace Quillo.Features.Garage;

/// <summary>Sets the timed-install clock back to 0 when the install ends, whether it completed or was let go.</summary>
public sealed class GarageCompleteInstallUpgradeSystem : ReactiveSystem<GarageEntity>
{
    private readonly GarageContext _garage;

    public GarageCompleteInstallUpgradeSystem(Contexts contexts) : base(contexts.garage) => _garage = contexts.garage;

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.GarageActiveInstallUpgrade.Removed());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities) => _garage.ReplaceGarageTimeUpgrade(0f);
}
