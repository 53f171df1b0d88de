/*
 * Handles requests to open a car-set cell early. Execute looks up the cell's price and its saved
 * state, and only a closed, affordable cell is charged, opened, saved and announced. Cleanup then
 * destroys all the requests, including those ignored because the progress was not open.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Opens a locked car-set cell for premium currency, once: the crystals are taken, the cell opened and the progress
/// saved. A cell already open, or one the crystals do not cover, costs nothing.
/// </summary>
public sealed class GarageBuyCellSystem : ReactiveSystem<GarageEntity>, ICleanupSystem
{
    private readonly QuilloGame _game;
    private readonly GarageContext _garage;
    private readonly IGroup<GarageEntity> _requests;
    private readonly List<GarageEntity> _buffer = new(EntityBuffers.Capacity);

    public GarageBuyCellSystem(Contexts contexts, QuilloGame game) : base(contexts.garage)
    {
        _game = game;
        _garage = contexts.garage;
        _requests = contexts.garage.GetGroup(GarageMatcher.GarageBuyCellRequest);
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.GarageBuyCellRequest.Added());

    protected override bool Filter(GarageEntity entity) => entity.hasGarageBuyCellRequest;

    protected override void Execute(List<GarageEntity> entities)
    {
        if (!_game.Progress.IsOpen)
            return;
        foreach (var entity in entities)
        {
            var request = entity.garageBuyCellRequest;
            var cell = SCRUpgradePriceConfig.Of(_game)?.GetPriceCell(request.idCar, request.idCell);
            // A cell with no configured price cannot be bought.
            if (cell == null || request.idCell < 0)
                continue;
            var stored = _game.Progress.CarsData.GetCar(request.idCar).carCell.GetCell(request.idCell);
            var shop = _game.Progress.ShopData;
            // An exact balance is enough: 30 crystals pay for a price of 30. The open flag is set
            // below within the same pass, so a repeated request in one batch is charged once.
            if (stored.open || shop.PremMoney < cell.skipLock)
                continue;
            shop.AddPrem(-cell.skipLock, string.Empty);
            stored.open = true;
            _game.Progress.Save();
            // The announcement is a bare flag: it says that a cell was opened, not which one, so
            // listeners must read the state again.
            _garage.CreateEntity().isGarageBuyCell = true;
            var key = SCRCars.Of(_game)?.GetCar(request.idCar).Config?.carPrefabName ?? string.Empty;
            AnalyticsManager.LogEvent("Garage", "Purchase Cell", key + "_" + request.idCell);
        }
    }

    public void Cleanup()
    {
        foreach (var request in _requests.GetEntities(_buffer))
            request.Destroy();
    }
}
