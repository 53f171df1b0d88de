using Quillo.Ecs;
using Quillo.Features.Driving;

namespace Quillo.Shared.Track;

/// <summary>Gives every racing car that becomes a set-up vehicle a progress tracker on the track.</summary>
public sealed class AttachTrackerSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public AttachTrackerSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Inited).Added());

    // A drag race's obstacle cars drive back down the road at the player: they are not in the race, so they get no
    // place on the track (they would count as cars ahead of the player until they pass).
    protected override bool Filter(GameEntity entity) =>
        _contexts.backEnd.hasTrack && entity.hasGameObj && entity.gameObj.go != null && !entity.isVehicleSuicide;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var tracker = car.gameObj.go!.AddComponent<WaypointProgressTracker>();
            tracker.Setup(_contexts.backEnd.track.track);
            car.ReplaceWaypointTracker(tracker);
        }
    }
}
