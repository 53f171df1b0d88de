using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Opens the garage car for its blueprints: when the player holds enough, they are taken and the car is opened
/// (<c>BuyCar</c>); too few, and nothing happens. A car with no blueprint price (one bought for crystals) takes
/// none. An open car is never paid for twice.
/// </summary>
public sealed class BuyCarRequesSystem : ReactiveSystem<GarageEntity>, ICleanupSystem
{
    private readonly QuilloGame _game;
    private readonly GarageContext _garage;

    public BuyCarRequesSystem(Contexts contexts, QuilloGame game) : base(contexts.garage)
    {
        _garage = contexts.garage;
        _game = game;
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.BuyCarRequest.Added());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        if (!_garage.hasChangeGarageCar || !_game.Progress.IsOpen)
            return;
        var id = _garage.changeGarageCar.idCar;
        Debug.Log("buy car " + id);
        var car = _game.Progress.CarsData.GetCar(id);
        if (car.IsOpen)
            return;
        var price = Math.Max(0, SCRUpgradePriceConfig.Of(_game)?.GetCardCar(id) ?? 0);
        if (car.carBlueprint < price)
            return;
        car.carBlueprint -= price;
        _garage.isBuyCar = true;
    }

    public void Cleanup() => _garage.isBuyCarRequest = false;
}
