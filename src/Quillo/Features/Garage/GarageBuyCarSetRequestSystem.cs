/*
 * Turns purchase requests into owned car-set items. Each added request is collected and handled by
 * Execute, which checks it against the car's configuration and the saved progress, lets Pay take
 * the price, and then records, saves and announces the purchase. Cleanup afterwards destroys the
 * requests, whether they succeeded or not, so a refused one is not tried again.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Buys car-set items: the price is taken once in the item's own currency, the item is bought for good and the
/// progress saved, and the purchase is announced. An item already bought, or one the wallet does not cover, is
/// skipped and costs nothing.
/// </summary>
public sealed class GarageBuyCarSetRequestSystem : ReactiveSystem<GarageEntity>, ICleanupSystem
{
    private readonly QuilloGame _game;
    private readonly GarageContext _garage;
    private readonly IGroup<GarageEntity> _requests;
    private readonly List<GarageEntity> _buffer = new(EntityBuffers.Capacity);

    public GarageBuyCarSetRequestSystem(Contexts contexts, QuilloGame game) : base(contexts.garage)
    {
        _game = game;
        _garage = contexts.garage;
        _requests = contexts.garage.GetGroup(GarageMatcher.GarageBuyCarSetRequest);
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.GarageBuyCarSetRequest.Added());

    protected override bool Filter(GarageEntity entity) => entity.hasGarageBuyCarSetRequest;

    protected override void Execute(List<GarageEntity> entities)
    {
        if (!_game.Progress.IsOpen)
            return;
        foreach (var entity in entities)
        {
            var request = entity.garageBuyCarSetRequest;
            var config = SCRCars.Of(_game)?.GetCar(request.idCar).Config;
            // The indexes come from the request, so both are range-checked before they are used on
            // the lists.
            if (config == null || request.idSet < 0 || request.idSet >= config.carSets.Count)
                continue;
            var items = config.carSets[request.idSet].allItemsSet;
            if (request.idItem < 0 || request.idItem >= items.Count)
                continue;
            var car = _game.Progress.CarsData.GetCar(request.idCar);
            var bought = car.GetCarSets(request.idSet).GetObj(request.idItem);
            // Level 0 means not bought. The item shares its index with the cell that must be open.
            // A second request for the same item in one batch finds level 1 and is skipped before
            // paying.
            if (bought.level != 0 || !car.carCell.GetCell(request.idItem).open)
                continue;
            if (!Pay(items[request.idItem]))
                continue;
            bought.level++;
            _game.Progress.Save();
            _garage.CreateEntity().AddGarageBuyCarSet(request.idCar, request.idSet, request.idItem);
            AnalyticsManager.LogEvent("Garage", "Purchase Car Set", config.carPrefabName + "_" + request.idSet + "_" + request.idItem);
            FirebaseWrapper.LogEvent("bodykit_upgrade");
        }
    }

    /// <summary>
    /// Charges only the currency the item names and reports whether it did. With a money price of
    /// 500 and 499 in the wallet it returns false, however many crystals there are.
    /// </summary>
    private bool Pay(SCRSet.ItemSet item)
    {
        var shop = _game.Progress.ShopData;
        // The cast drops any fraction, and the same whole number is both compared and charged.
        var price = (int)item.price;
        if (item.typePrice == SCRSet.ETypePrice.prem && price <= shop.PremMoney)
        {
            shop.AddPrem(-price, "CarSet");
            return true;
        }
        if (item.typePrice == SCRSet.ETypePrice.money && price <= shop.Money)
        {
            shop.AddMoney(-price, "CarSet");
            return true;
        }
        return false;
    }

    public void Cleanup()
    {
        foreach (var request in _requests.GetEntities(_buffer))
            request.Destroy();
    }
}
