/*
 * Reacts to CarBodyKit being added to a garage entity and brings the car model in line with stored
 * progress. Execute has the entity's CarBodyKitController make and show the pieces, then
 * DressPieces registers their renderers with the first customization controller found. The skin
 * itself is not applied here: a request entity is created, which CarCustomizationRequestSystem
 * carries out.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Shows the garage car's body-kit pieces for its stored levels; after an upgrade it keeps the pieces that came in
/// for the reveal, and hands every piece to the car's skin so the installed skin and flag cover them too.
/// </summary>
public sealed class CarBodykitVisualSystem : ReactiveSystem<GarageEntity>
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _customizations;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public CarBodykitVisualSystem(Contexts contexts, QuilloGame game) : base(contexts.garage)
    {
        _game = game;
        _contexts = contexts;
        _customizations = contexts.game.GetGroup(GameMatcher.CarCustomization);
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.CarBodyKit.Added());

    protected override bool Filter(GarageEntity entity) => entity.hasCarBodyKit;

    protected override void Execute(List<GarageEntity> entities)
    {
        foreach (var entity in entities)
        {
            var kit = entity.carBodyKit;
            var controller = kit.controller;
            if (controller == null)
                continue;
            // Must precede EnableIdsKits: newly made base-level pieces count as shown, so that
            // call hides the ones outside the stored levels and leaves them out of its result.
            controller.LoadAllBodyKits();
            var fresh = controller.EnableIdsKits(controller.ApplyToSavedCar(kit.car));
            if (entity.isCheckForKitInstallObj)
            {
                if (!entity.hasNewInstalledKits)
                    entity.AddNewInstalledKits(new List<int>());
                // Appends rather than replaces, so pieces from several upgrades gather in one
                // list; clearing the flag next keeps ordinary refreshes from adding to it.
                entity.newInstalledKits.kits!.AddRange(fresh);
                entity.isCheckForKitInstallObj = false;
            }
            DressPieces(kit.car);
        }
    }

    private void DressPieces(int idCar)
    {
        var found = _customizations.GetEntities(_buffer);
        var customization = found.Count > 0 ? found[0] : null;
        if (customization == null)
        {
            Debug.LogError("customization null");
            return;
        }
        var car = customization.hasGameObj ? customization.gameObj.go : null;
        var controller = customization.carCustomization.customizationController;
        if (car == null || controller == null || !EngineObject.IsAlive(controller))
        {
            Debug.LogError("customization controller null");
            return;
        }
        // Comes before the request, because the skin only reaches renderers the controller already
        // holds when the request is handled.
        CarSkinAdditionalMesh.RegisterAll(car, controller);
        if (_game.Progress.IsOpen)
        {
            var stored = _game.Progress.CarsData.GetCar(idCar);
            // Needs open progress for the stored ids; an id of 0 takes the skin or flag off.
            _contexts.garage.CreateEntity().AddRequestChangeCustomization(stored.textureInstall, stored.flagInstall, stored.idcar);
        }
    }
}
