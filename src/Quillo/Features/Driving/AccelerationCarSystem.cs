/*
 * Hands changed throttle values to the cars' controllers. GetTrigger collects the cars, Filter
 * drops them once the race is finished, and Execute passes each value on.
 */
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>Throttle values written by input and AI reach the car's controller, until the race has finished.</summary>
public sealed class AccelerationCarSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public AccelerationCarSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Acceleration, GameMatcher.Vehicle).Added());

    protected override bool Filter(GameEntity entity) => !_game.isFinishRace;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            // Either component may have gone since the car was collected, so both are checked
            // again; a null controller is skipped.
            if (car.hasAcceleration && car.hasVehicle)
                car.vehicle.controller?.SetAcceleration(car.acceleration.value);
        }
    }
}
