/*
 * Turns each UpgradeCar component added in the garage context into two analytics events, with the
 * car id read from the shared changeGarageCar and the level from the player's progress as it
 * stands when Execute runs.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>Reports each granted car level: the car's type name with its new level in two digits.</summary>
public sealed class LogUpgradeSystem : ReactiveSystem<GarageEntity>
{
    private readonly QuilloGame _game;
    private readonly GarageContext _garage;

    public LogUpgradeSystem(Contexts contexts, QuilloGame game) : base(contexts.garage)
    {
        _garage = contexts.garage;
        _game = game;
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.UpgradeCar.Added());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        // The level exists only in open progress, so here a closed one drops the batch.
        if (!_garage.hasChangeGarageCar || !_game.Progress.IsOpen)
            return;
        var idCar = _garage.changeGarageCar.idCar;
        // D2 pads to two digits: level 3 is sent as "03", 12 as "12".
        var level = _game.Progress.CarsData.GetCar(idCar).GetCurrentUpgradeLevel.ToString("D2");
        // An id without an ETypeCar member prints as its number.
        var carName = ((ETypeCar)idCar).ToString();
        foreach (var _ in entities)
        {
            Send("Upgrade Car", carName, level);
            Send("hull_upgrade", string.Empty, string.Empty);
        }
    }

    private static void Send(string name, string parameter, string value)
    {
        // A zero-length parameter sends the name alone, and value is then ignored.
        if (parameter.Length == 0)
            FirebaseWrapper.LogEvent(name);
        else
            AnalyticsManager.LogEvent(name, parameter, value);
    }
}
