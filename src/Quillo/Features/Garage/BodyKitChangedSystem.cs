/*
 * A pick arrives as a GarageBodyKitChange component; Execute writes its kit number to the current
 * garage car's progress record, and Cleanup then removes the request.
 */
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>Stores the body kit the player picked for the garage car.</summary>
public sealed class BodyKitChangedSystem : ReactiveSystem<GarageEntity>, ICleanupSystem
{
    private readonly QuilloGame _game;
    private readonly GarageContext _garage;

    public BodyKitChangedSystem(Contexts contexts, QuilloGame game) : base(contexts.garage)
    {
        _garage = contexts.garage;
        _game = game;
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.GarageBodyKitChange.Added());

    /// <summary>
    /// Execute reads the car's id from changeGarageCar, so picks without a garage car are dropped
    /// here.
    /// </summary>
    protected override bool Filter(GarageEntity entity) => _garage.hasChangeGarageCar;

    protected override void Execute(List<GarageEntity> entities)
    {
        if (!_game.Progress.IsOpen || entities.Count == 0 || !entities[0].hasGarageBodyKitChange)
            return;
        // Only the first collected pick counts; a negative kit number leaves the stored choice
        // unchanged.
        var kit = entities[0].garageBodyKitChange.currentBodyKit;
        if (kit >= 0)
            _game.Progress.CarsData.GetCar(_garage.changeGarageCar.idCar).choosenBodyKit = kit;
    }

    public void Cleanup()
    {
        if (_garage.hasGarageBodyKitChange)
            _garage.RemoveGarageBodyKitChange();
    }
}
