/*
 * Adds a WaypointProgressTracker to a car's object once the car has both Vehicle and Inited,
 * points it at the current track's circuit and stores it on the entity, where CarRestoreSystem
 * reads the circuit.
 */
using Quillo.Ecs;
using Quillo.Gameplay.Vehicle;

namespace Quillo.Gameplay.Track;

/// <summary>Gives every car that becomes a set-up vehicle a progress tracker on the track.</summary>
public sealed class AttachTrackerSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public AttachTrackerSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Inited).Added());

    /// <summary>
    /// Execute relies on this check: it reads the track and the car's object without testing them
    /// again.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        _contexts.backEnd.hasTrack && entity.hasGameObj && entity.gameObj.go != null;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var tracker = car.gameObj.go!.AddComponent<WaypointProgressTracker>();
            tracker.circuit = _contexts.backEnd.track.track;
            car.ReplaceWaypointTracker(tracker);
        }
    }
}
