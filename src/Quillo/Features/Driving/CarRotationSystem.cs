using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>
/// A car's roll request for this frame (the rivals' righting and flipping, the player's rotation input) reaches its
/// controller; the request lasts one frame and is taken off every car at the frame's clean-up.
/// </summary>
public sealed class CarRotationSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly IGroup<GameEntity> _requests;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public CarRotationSystem(Contexts contexts) : base(contexts.game) =>
        _requests = contexts.game.GetGroup(GameMatcher.CarRotation);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.CarRotation).Added());

    protected override bool Filter(GameEntity entity) => entity.hasVehicle && entity.hasCarRotation;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
            car.vehicle.controller?.Rotate(car.carRotation.axis);
    }

    public void Cleanup()
    {
        foreach (var entity in _requests.GetEntities(_buffer))
            entity.RemoveCarRotation();
    }
}
