/*
 * Goes over the vehicles that have a waypoint tracker and are not disabled, and copies
 * progressDistance into their car position. UpdatePosition is static so that
 * CarPositionActivatedSystem can do the same for one car outside this loop.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Track;

/// <summary>Copies each car's tracker progress into its track position every frame.</summary>
public sealed class CarPositionSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public CarPositionSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.WaypointTracker)
            .NoneOf(GameMatcher.Disabled));

    public void Execute()
    {
        foreach (var car in _cars.GetEntities(_buffer))
            UpdatePosition(car);
    }

    public static void UpdatePosition(GameEntity car)
    {
        var tracker = car.waypointTracker.tracker;
        if (tracker == null)
            return;
        if (!car.hasCarPosition)
        {
            // The first call starts stage at -1 and waypointLap at 1; later calls carry both over
            // and change only the distance.
            car.AddCarPosition(tracker.progressDistance, -1, 1);
            return;
        }
        var position = car.carPosition;
        car.ReplaceCarPosition(tracker.progressDistance, position.stage, position.waypointLap);
    }
}
