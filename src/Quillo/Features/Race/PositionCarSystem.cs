using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Race;
using Quillo.Ecs;

namespace Quillo.Features.Race;

/// <summary>
/// Ranks the living cars by how far they have come along the track, 1 for the furthest; cars past the line come
/// first, in the order they crossed it, so a finished car keeps the place it finished in while the others drive on
/// (a rival that slowed after its finish is not passed by a car rolling out behind it). A dead car leaves the ranking
/// with its last place; listeners hear only real changes.
/// </summary>
public sealed class PositionCarSystem : IExecuteSystem
{
    private static readonly Comparison<GameEntity> FurthestFirst = CompareProgress;

    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public PositionCarSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Dead));

    public void Execute()
    {
        _cars.GetEntities(_buffer);
        _buffer.Sort(FurthestFirst);
        for (var i = 0; i < _buffer.Count; i++)
        {
            var car = _buffer[i];
            var place = i + 1;
            if (!car.hasPosition || car.position.position != place)
                car.ReplacePosition(place);
        }
    }

    private static int CompareProgress(GameEntity a, GameEntity b)
    {
        var (aDone, bDone) = (FinishedAs(a), FinishedAs(b));
        if (aDone > 0 || bDone > 0)
            return aDone > 0 && bDone > 0 ? aDone.CompareTo(bDone) : aDone > 0 ? -1 : 1;
        return Progress(b).CompareTo(Progress(a));
    }

    // The place a car crossed the line in; 0 while it races.
    private static int FinishedAs(GameEntity car) =>
        car.isFinished && car.hasCurrectFinishPosition ? car.currectFinishPosition.finishPosition : 0;

    private static float Progress(GameEntity car) => car.hasCarPosition ? car.carPosition.position : float.MinValue;
}
