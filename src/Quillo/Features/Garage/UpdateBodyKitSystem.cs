using Quillo.Ecs;

namespace Quillo.Features.Garage;

/// <summary>After a part upgrade or a kit switch, announces the garage car's kit again so its pieces are refreshed.</summary>
public sealed class UpdateBodyKitSystem : ReactiveSystem<GarageEntity>
{
    private readonly GarageContext _garage;

    public UpdateBodyKitSystem(Contexts contexts) : base(contexts.garage) => _garage = contexts.garage;

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.AnyOf(GarageMatcher.BodyKitInstalled, GarageMatcher.GarageBodyKitChange).Added());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        if (!_garage.hasChangeGarageCar)
            return;
        if (_garage.GetEntityWithCarBodyKit(_garage.changeGarageCar.idCar) is { hasCarBodyKit: true } carKit)
            carKit.ReplaceCarBodyKit(carKit.carBodyKit.car, carKit.carBodyKit.controller);
    }
}
