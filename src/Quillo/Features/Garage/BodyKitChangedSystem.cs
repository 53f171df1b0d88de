using Quillo.Ecs;

namespace Quillo.Features.Garage;

/// <summary>Stores the body kit the player picked for the garage car.</summary>
public sealed class BodyKitChangedSystem : ReactiveSystem<GarageEntity>, ICleanupSystem
{
    private readonly GarageContext _garage;

    public BodyKitChangedSystem(Contexts contexts) : base(contexts.garage) => _garage = contexts.garage;

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.GarageBodyKitChange.Added());

    protected override bool Filter(GarageEntity entity) => _garage.hasChangeGarageCar;

    protected override void Execute(List<GarageEntity> entities)
    {
        if (!ProgressCokies.IsOpen || entities.Count == 0 || !entities[0].hasGarageBodyKitChange)
            return;
        var kit = entities[0].garageBodyKitChange.currentBodyKit;
        if (kit >= 0)
            ProgressCokies.CarsData.GetCar(_garage.changeGarageCar.idCar).choosenBodyKit = kit;
    }

    public void Cleanup()
    {
        if (_garage.hasGarageBodyKitChange)
            _garage.RemoveGarageBodyKitChange();
    }
}
