/*
 * Runs when the UpgradeCar flag is added in the Garage context: Execute raises the level of the
 * car named by changeGarageCar, then Cleanup lowers the flag so that setting it again triggers
 * anew.
 */
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>Raises the garage car's level by one for a granted upgrade and saves the progress at once.</summary>
public sealed class CarUpgradeSystem : ReactiveSystem<GarageEntity>, ICleanupSystem
{
    private readonly QuilloGame _game;
    private readonly GarageContext _garage;

    public CarUpgradeSystem(Contexts contexts, QuilloGame game) : base(contexts.garage)
    {
        _garage = contexts.garage;
        _game = game;
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.UpgradeCar.Added());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        // With no chosen car or closed progress the request is dropped, as Cleanup clears the flag
        // regardless.
        if (!_garage.hasChangeGarageCar || !_game.Progress.IsOpen)
            return;
        _game.Progress.CarsData.GetCar(_garage.changeGarageCar.idCar).CurrentLevel++;
        _game.Progress.Save();
    }

    public void Cleanup() => _garage.isUpgradeCar = false;
}
