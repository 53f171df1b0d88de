using Quillo.Ecs;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The free upgrade for an advert: when the advert pays out, the next one waits its timer and the garage car gains
/// a level without coins or blueprints. With no advert to show, the screens are told and redraw.
/// </summary>
public sealed class UpgradeCarAdsSystem : ReactiveSystem<GarageEntity>
{
    private readonly QuilloGame _game;
    private readonly GarageContext _garage;

    public UpgradeCarAdsSystem(Contexts contexts, QuilloGame game) : base(contexts.garage)
    {
        _garage = contexts.garage;
        _game = game;
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.UpgradeAds.Added());

    protected override bool Filter(GarageEntity entity) => entity.isUpgradeAds;

    protected override void Execute(List<GarageEntity> entities)
    {
        _garage.isUpgradeAds = false;
        if (!_game.Progress.IsOpen || !_garage.hasChangeGarageCar)
            return;
        var adverts = AdvertWrapperSystem.Instance;
        if (adverts.AdsTypeAvailable(AdvertWrapperSystem.ETypeAds.UpgradeCar))
            adverts.ShowRewardAd(AdvertWrapperSystem.ETypeAds.UpgradeCar, Rewarded, NotAvailable);
        else
            NotAvailable();
    }

    private void Rewarded()
    {
        var adverts = AdvertWrapperSystem.Instance;
        adverts.ChangeAdsValue(AdvertWrapperSystem.ETypeAds.UpgradeCar);
        FreeUpgrade.StartTimer(_game);
        _garage.isUpgradeCar = true;
    }

    private void NotAvailable()
    {
        _garage.CreateEntity().isNoUpgradeAds = true;
        _garage.ReplaceChangeGarageCar(_garage.changeGarageCar.idCar);
    }
}
