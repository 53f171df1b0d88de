using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Platform.Store;

namespace Quillo.Features.Garage;

/// <summary>Reports each granted car level: the car's type name with its new level in two digits.</summary>
public sealed class LogUpgradeSystem : ReactiveSystem<GarageEntity>
{
    private readonly GarageContext _garage;

    public LogUpgradeSystem(Contexts contexts) : base(contexts.garage) => _garage = contexts.garage;

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.UpgradeCar.Added());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        if (!_garage.hasChangeGarageCar || !ProgressCokies.IsOpen)
            return;
        var idCar = _garage.changeGarageCar.idCar;
        var level = ProgressCokies.CarsData.GetCar(idCar).GetCurrentUpgradeLevel.ToString("D2");
        var carName = ((ETypeCar)idCar).ToString();
        foreach (var _ in entities)
        {
            Send("Upgrade Car", carName, level);
            Send("hull_upgrade", string.Empty, string.Empty);
        }
    }

    private static void Send(string name, string parameter, string value)
    {
        if (parameter.Length == 0)
            FirebaseWrapper.LogEvent(name);
        else
            AnalyticsManager.LogEvent(name, parameter, value);
    }
}
