using Quillo.Ecs;

namespace Quillo.Features.Garage;

/// <summary>Marks the garage car open, saves, and asks every garage screen and the menu to redraw for it.</summary>
public sealed class BuyCarSystem : ReactiveSystem<GarageEntity>, ICleanupSystem
{
    private readonly Contexts _contexts;

    public BuyCarSystem(Contexts contexts) : base(contexts.garage) => _contexts = contexts;

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.BuyCar.Added());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        var garage = _contexts.garage;
        if (!garage.hasChangeGarageCar || !ProgressCokies.IsOpen)
            return;
        var id = garage.changeGarageCar.idCar;
        ProgressCokies.CarsData.GetCar(id).IsOpen = true;
        ProgressCokies.Services.BuyCarInGarage(id);
        ProgressCokies.Save();
        garage.ReplaceChangeGarageCar(id);
        _contexts.ui.CreateEntity().isGUIUpdateInterface = true;
    }

    public void Cleanup() => _contexts.garage.isBuyCar = false;
}
