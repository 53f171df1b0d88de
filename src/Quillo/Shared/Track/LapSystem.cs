using Quillo.Ecs;

namespace Quillo.Shared.Track;

/// <summary>Derives each car's lap from its race distance and the finish line's distance along the track.</summary>
public sealed class LapSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _finish;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public LapSystem(Contexts contexts)
    {
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.WaypointTracker, GameMatcher.Lap));
        _finish = contexts.game.GetGroup(GameMatcher.Finish);
    }

    public void Execute()
    {
        var finish = _finish.GetSingleEntity();
        if (finish == null)
            return;
        var finishDistance = finish.finish.position.X;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var length = car.waypointTracker.tracker?.circuit?.FullDistance ?? 0f;
            if (length <= 0f || !car.hasCarPosition)
                continue;
            var lap = LapOf(car.carPosition.position, finishDistance, length);
            if (lap != car.lap.value)
                car.ReplaceLap(lap);
        }
    }

    /// <summary>On the line exactly a car counts the lower lap; just past it, the next.</summary>
    public static int LapOf(float position, float finishDistance, float length) =>
        (int)MathF.Ceiling((position - finishDistance) / length) + 1;
}
