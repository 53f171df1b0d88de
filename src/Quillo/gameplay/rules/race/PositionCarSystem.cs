using Quillo.Ecs;

namespace Quillo.Gameplay.Rules.Race;

/// <summary>
/// Ranks the living cars by how far they have come along the track, 1 for the furthest. A dead car leaves the
/// ranking with its last place; listeners hear only real changes.
/// </summary>
public sealed class PositionCarSystem : IExecuteSystem
{
    private static readonly Comparison<GameEntity> FurthestFirst = CompareProgress;

    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new();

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

    private static int CompareProgress(GameEntity a, GameEntity b) => Progress(b).CompareTo(Progress(a));

    private static float Progress(GameEntity car) => car.hasCarPosition ? car.carPosition.position : float.MinValue;
}
