/*
 * Reacts when a game entity comes to have a vehicle, a waypoint tracker and an activation distance
 * together, then resets its tracker and writes the new progress through
 * CarPositionSystem.UpdatePosition.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Track;

/// <summary>An enemy that wakes when the player comes near is measured again from where it stands.</summary>
public sealed class CarPositionActivatedSystem : ReactiveSystem<GameEntity>
{
    public CarPositionActivatedSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.WaypointTracker,
            GameMatcher.ActivedEnemiesDistance).Added());

    protected override bool Filter(GameEntity entity) => entity.waypointTracker.tracker != null;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            // Reset comes first, because UpdatePosition copies whatever progress the tracker holds
            // at that moment.
            car.waypointTracker.tracker!.Reset();
            CarPositionSystem.UpdatePosition(car);
        }
    }
}
