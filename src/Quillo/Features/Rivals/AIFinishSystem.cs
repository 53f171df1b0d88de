/*
 * Hands out finishing places to AI cars as they cross the race distance. The next free place lives
 * in the temporary context rather than here, so it carries over between frames.
 */
using Quillo.Ecs;

namespace Quillo.Features.Rivals;

/// <summary>An enemy that reaches the race distance takes the next free finishing place, shared with the player's finish.</summary>
public sealed class AIFinishSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _finish;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public AIFinishSystem(Contexts contexts)
    {
        _contexts = contexts;
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.CarPosition)
            .NoneOf(GameMatcher.Dead, GameMatcher.Player, GameMatcher.Finished));
        _finish = contexts.game.GetGroup(GameMatcher.Finish);
    }

    public void Execute()
    {
        if (_cars.count == 0 || _finish.GetSingleEntity() is not { } finish)
            return;
        var raceDistance = finish.finish.position.Y;
        var temporary = _contexts.temporary;
        // The counter holds the next free place, not the last one taken; with none stored yet,
        // places start at 1.
        var next = temporary.hasSeasonFinishPosition ? temporary.seasonFinishPosition.position : 1;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            // The negated test also skips a position that is not a number.
            if (!(car.carPosition.position >= raceDistance))
                continue;
            car.ReplaceCurrectFinishPosition(next);
            // The group excludes finished cars, so this flag keeps a car from taking a second
            // place next frame.
            car.isFinished = true;
            next++;
            temporary.ReplaceSeasonFinishPosition(next);
        }
    }
}
