using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Pays the cards for the next level of one part of the garage car's chosen body kit and hands the raise on. A kit
/// not yet installed is installed instead: its parts come to their base level and nothing is paid. Too few cards:
/// nothing is taken and nothing changes.
/// </summary>
public sealed class BodyKitRequestSystem : ReactiveSystem<GarageEntity>, ICleanupSystem
{
    private readonly QuilloGame _game;
    private readonly GarageContext _garage;

    public BodyKitRequestSystem(Contexts contexts, QuilloGame game) : base(contexts.garage)
    {
        _garage = contexts.garage;
        _game = game;
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.BodyKitUpgradeRequest.Added());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        if (!_garage.hasChangeGarageCar || !_garage.hasBodyKitUpgradeRequest || !_game.Progress.IsOpen)
            return;
        var idCar = _garage.changeGarageCar.idCar;
        var car = _game.Progress.CarsData.GetCar(idCar);
        var kitNumber = car.choosenBodyKit;
        var kit = BodyKitRules.Kit(SCRCars.Of(_game)?.GetCar(idCar).Config, kitNumber);
        var partIndex = _garage.bodyKitUpgradeRequest.choosenKit;
        if (kit == null || partIndex < 0 || partIndex >= kit.objectItem.Count)
            return;
        var stored = car.GetBodyKit(kitNumber);
        if (stored.itemObjs.Count == 0 && partIndex == 0)
        {
            Install(idCar, kit);
            return;
        }
        var part = stored.GetObj(partIndex);
        var price = BodyKitRules.NextPrice(kit.objectItem[partIndex], part.Level);
        // A part at its last level has nothing more to buy.
        if (price < 0 || part.cards < price)
            return;
        part.cards -= price;
        _garage.ReplaceBodyKitInstalled(idCar, kitNumber, partIndex);
    }

    // Installing records part 0, the ultimate, at its base level; the race then carries the kit's ultimate. The other
    // parts stand at their base level until the body-kit window raises them.
    private void Install(int idCar, SCRBodyKitConfig.BodyKitSet kit)
    {
        var stored = _game.Progress.CarsData.GetCar(idCar).CurrentBodyKit;
        if (kit.objectItem.Count > 0)
            stored.GetObj(0);
        if (_garage.GetEntityWithCarBodyKit(idCar) is { } carKit)
            carKit.isCheckForKitInstallObj = true;
        _garage.CreateEntity().isGUIPlayerUpdateUltimate = true;
        AnalyticsManager.LogEvent("Ultimate Install", BodyKitRules.CarName(idCar), BodyKitRules.TwoDigits(1));
        _game.Progress.Save();
    }

    public void Cleanup()
    {
        if (_garage.hasBodyKitUpgradeRequest)
            _garage.RemoveBodyKitUpgradeRequest();
    }
}
