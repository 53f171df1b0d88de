/*
 * Turns each BuyCar component added in the garage context into two analytics events, taking the
 * car from the context-wide changeGarageCar, not from the collected entity.
 */
using Quillo.Ecs;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>Reports each opened car: "Car Unlocked" with its name, and "Get New Car" with the player's level.</summary>
public sealed class LogBuyCarSystem : ReactiveSystem<GarageEntity>
{
    private readonly QuilloGame _game;
    private readonly GarageContext _garage;

    public LogBuyCarSystem(Contexts contexts, QuilloGame game) : base(contexts.garage)
    {
        _garage = contexts.garage;
        _game = game;
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.BuyCar.Added());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        // With no changeGarageCar there is no id to name, so the whole batch goes unreported.
        if (!_garage.hasChangeGarageCar)
            return;
        var name = BodyKitRules.CarName(_garage.changeGarageCar.idCar);
        // Progress that is not open gives "0" instead of stopping the report, since only the
        // second event carries the level.
        var level = _game.Progress.IsOpen ? _game.Progress.ProgressData.PlayerLvl.ToString() : "0";
        foreach (var _ in entities)
        {
            AnalyticsManager.LogEvent("Garage", "Car Unlocked", name);
            AnalyticsManager.LogEvent("Get New Car", name, level);
        }
    }
}
