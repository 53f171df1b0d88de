using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>
/// A speed-cap bonus from a boost zone is added once to the car's configured cap and then removed. The car drives by
/// its controller's caps, and there the bonus is a burst: felt at once over the strip, held a moment and eased away,
/// so a strip gives a rush of speed without leaving the car (or a rival) too fast for the bends further on.
/// </summary>
public sealed class VelocityAddSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly IGroup<GameEntity> _bonuses;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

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
            car.vehicle.controller?.AddBoostBurst(bonus);
        }
    }

    public void Cleanup()
    {
        foreach (var entity in _bonuses.GetEntities(_buffer))
            entity.RemoveAddVelocity();
    }
}
