using Quillo.Ecs;

namespace Quillo.Features.Garage;

/// <summary>Raises the garage car's level by one for a granted upgrade and saves the progress at once.</summary>
public sealed class CarUpgradeSystem : ReactiveSystem<GarageEntity>, ICleanupSystem
{
    private readonly GarageContext _garage;

    public CarUpgradeSystem(Contexts contexts) : base(contexts.garage) => _garage = contexts.garage;

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.UpgradeCar.Added());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        if (!_garage.hasChangeGarageCar || !ProgressCokies.IsOpen)
            return;
        ProgressCokies.CarsData.GetCar(_garage.changeGarageCar.idCar).CurrentLevel++;
        ProgressCokies.Save();
    }

    public void Cleanup() => _garage.isUpgradeCar = false;
}
