/*
 * Sets a car's brake to zero once its AIBrake component is removed, so a removal made outside
 * AIBrakeSystem, which releases the brake itself, also frees the car.
 */
using Quillo.Ecs;

namespace Quillo.Features.Rivals;

/// <summary>Whoever ends a car's brake request, the brake comes off with it.</summary>
public sealed class AIBrakeRemoveSystem : ReactiveSystem<GameEntity>
{
    public AIBrakeRemoveSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AIBrake.Removed());

    /// <summary>
    /// An entity without a vehicle has no controller to release.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasVehicle;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
            car.vehicle.controller?.SetBreak(0f);
    }
}
