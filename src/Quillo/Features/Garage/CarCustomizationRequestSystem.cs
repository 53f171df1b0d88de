using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Garage;

/// <summary>
/// Applies each skin-and-flag request to every car model that has a customisation controller, in request order (the
/// last wins), then clears every request. It runs in the garage's list and in the races' game features.
/// </summary>
public sealed class CarCustomizationRequestSystem : ReactiveSystem<GarageEntity>
{
    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GarageEntity> _requests;
    private readonly List<GameEntity> _carBuffer = new(EntityBuffers.Capacity);
    private readonly List<GarageEntity> _buffer = new(EntityBuffers.Capacity);

    public CarCustomizationRequestSystem(Contexts contexts) : base(contexts.garage)
    {
        _cars = contexts.game.GetGroup(GameMatcher.CarCustomization);
        _requests = contexts.garage.GetGroup(GarageMatcher.RequestChangeCustomization);
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.RequestChangeCustomization.Added());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasRequestChangeCustomization)
                continue;
            var request = entity.requestChangeCustomization;
            foreach (var car in _cars.GetEntities(_carBuffer))
            {
                var controller = car.carCustomization.customizationController;
                if (controller == null || !EngineObject.IsAlive(controller))
                    continue;
                controller.CustomizationCarSkin(request.idSkin, request.idCar);
                controller.CustomizationCarFlag(request.idFlag);
            }
        }
        foreach (var request in _requests.GetEntities(_buffer))
            request.Destroy();
    }
}
