using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Shared.Platform;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Prices the next level of the garage's car and pays for it: coins, and blueprints where the level asks for them.
/// A level the player cannot pay for is refused without a word; the screens show the prices themselves.
/// </summary>
public sealed class UpgradeCheckPriceSystem : ReactiveSystem<GarageEntity>, ICleanupSystem
{
    private readonly QuilloGame _game;
    private readonly GarageContext _garage;
    private readonly SoundContext _sound;

    public UpgradeCheckPriceSystem(Contexts contexts, QuilloGame game) : base(contexts.garage)
    {
        _game = game;
        _garage = contexts.garage;
        _sound = contexts.sound;
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.UpgradeRequest.Added());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        _garage.isGarageActiveInstallUpgrade = false;
        if (!_garage.hasChangeGarageCar || !_game.Progress.IsOpen)
            return;
        var idCar = _garage.changeGarageCar.idCar;
        var car = _game.Progress.CarsData.GetCar(idCar);
        var prices = SCRUpgradePriceConfig.Of(_game)?.GetPriceAndBluePrint(idCar);
        var next = car.GetCurrentUpgradeLevel + 1;
        // A car at its last level has no next price; such a request is dropped.
        if (prices == null || next >= prices.Count)
            return;
        var price = prices[next];
        if (price.useBlueprint && car.carBlueprint < price.countCard)
            return;
        var shop = _game.Progress.ShopData;
        if (price.price > shop.Money)
            return;
        shop.AddMoney(-(int)price.price, "Upgrade");
        _garage.isUpgradeCar = true;
        if (price.useBlueprint)
            car.carBlueprint -= price.countCard;
        _sound.CreateEntity().AddAudioManager(Audio.Action.FinishUpgradeCar, AudioManagerComponent.ETypePlaySound.Play, false, false);
    }

    public void Cleanup() => _garage.isUpgradeRequest = false;
}
