using Quillo.Ecs;

namespace Quillo.Gameplay.Vehicle;

/// <summary>
/// A speed-cap bonus from a boost zone is added once to the car's configured cap and then removed. The car drives by
/// its controller's caps, not by the record's, so the controller's base cap (the one nitro and the rivals' braking
/// return to) takes the bonus too, and its current cap keeps whatever nitro or braking holds it above or below that.
/// </summary>
public sealed class VelocityAddSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly IGroup<GameEntity> _bonuses;
    private readonly List<GameEntity> _buffer = new();

    public VelocityAddSystem(Contexts contexts) : base(contexts.game) =>
        _bonuses = contexts.game.GetGroup(GameMatcher.AddVelocity);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.AddVelocity).Added());

    protected override bool Filter(GameEntity entity) => entity.hasVehicle && entity.hasAddVelocity;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var bonus = car.addVelocity.value;
            car.vehicle.maxVel += bonus;
            if (car.vehicle.controller is not { } controller)
                continue;
            var held = controller.maxVel - controller.maxVelConst;
            controller.maxVelConst += bonus;
            controller.maxVel = controller.maxVelConst + held;
        }
    }

    public void Cleanup()
    {
        foreach (var entity in _bonuses.GetEntities(_buffer))
            entity.RemoveAddVelocity();
    }
}
