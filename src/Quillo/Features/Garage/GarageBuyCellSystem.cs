using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Platform.Store;

namespace Quillo.Features.Garage;

/// <summary>
/// Opens a locked car-set cell for premium currency, once: the crystals are taken, the cell opened and the progress
/// saved. A cell already open, or one the crystals do not cover, costs nothing.
/// </summary>
public sealed class GarageBuyCellSystem : ReactiveSystem<GarageEntity>, ICleanupSystem
{
    private readonly GarageContext _garage;
    private readonly IGroup<GarageEntity> _requests;
    private readonly List<GarageEntity> _buffer = new();

    public GarageBuyCellSystem(Contexts contexts) : base(contexts.garage)
    {
        _garage = contexts.garage;
        _requests = contexts.garage.GetGroup(GarageMatcher.GarageBuyCellRequest);
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.GarageBuyCellRequest.Added());

    protected override bool Filter(GarageEntity entity) => entity.hasGarageBuyCellRequest;

    protected override void Execute(List<GarageEntity> entities)
    {
        if (!ProgressCokies.IsOpen)
            return;
        foreach (var entity in entities)
        {
            var request = entity.garageBuyCellRequest;
            var cell = SCRUpgradePriceConfig.Instance?.GetPriceCell(request.idCar, request.idCell);
            if (cell == null || request.idCell < 0)
                continue;
            var stored = ProgressCokies.CarsData.GetCar(request.idCar).carCell.GetCell(request.idCell);
            var shop = ProgressCokies.ShopData;
            if (stored.open || shop.PremMoney < cell.skipLock)
                continue;
            shop.AddPrem(-cell.skipLock, string.Empty);
            stored.open = true;
            ProgressCokies.Save();
            _garage.CreateEntity().isGarageBuyCell = true;
            var key = SCRCars.Instance?.GetCar(request.idCar).Config?.carPrefabName ?? string.Empty;
            AnalyticsManager.LogEvent("Garage", "Purchase Cell", key + "_" + request.idCell);
        }
    }

    public void Cleanup()
    {
        foreach (var request in _requests.GetEntities(_buffer))
            request.Destroy();
    }
}
