/*
 * The BuyCar flag, which BuyCarRequesSystem raises once the blueprints are taken, triggers
 * Execute; it turns the flag into saved progress and redraw signals. Cleanup then lowers the flag,
 * so the next purchase adds it anew and wakes the collector again.
 */
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>Marks the garage car open, saves, and asks every garage screen and the menu to redraw for it.</summary>
public sealed class BuyCarSystem : ReactiveSystem<GarageEntity>, ICleanupSystem
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;

    public BuyCarSystem(Contexts contexts, QuilloGame game) : base(contexts.garage)
    {
        _contexts = contexts;
        _game = game;
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.BuyCar.Added());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        var garage = _contexts.garage;
        if (!garage.hasChangeGarageCar || !_game.Progress.IsOpen)
            return;
        var id = garage.changeGarageCar.idCar;
        _game.Progress.CarsData.GetCar(id).IsOpen = true;
        _game.Progress.Services.BuyCarInGarage(id);
        _game.Progress.Save();
        // The id stays the same; replacing the component signals a change, so reactions to the
        // garage car run again with IsOpen already true.
        garage.ReplaceChangeGarageCar(id);
        _contexts.ui.CreateEntity().isGUIUpdateInterface = true;
    }

    public void Cleanup() => _contexts.garage.isBuyCar = false;
}
