/*
 * Hands out finishing places to non-player cars whose carPosition has reached the Y of the finish
 * position. The next free place is kept in the temporary context as seasonFinishPosition, so
 * numbering carries on across runs. Setting isFinished takes a car out of _vehicleGroup, which
 * keeps it from being placed again, and sets off SeasonAiPostFinishSystem.
 */
using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>A rival that reaches the race distance takes the next finishing place; on elimination days nobody finishes by distance.</summary>
public sealed class SeasonAIFinishSystem : IExecuteSystem
{
    private readonly Contexts _context;
    private readonly IGroup<GameEntity> _finishGroup;
    private readonly IGroup<GameEntity> _vehicleGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonAIFinishSystem(Contexts contexts)
    {
        _context = contexts;
        _finishGroup = contexts.game.GetGroup(GameMatcher.Finish);
        _vehicleGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.CarPosition)
            .NoneOf(GameMatcher.Dead, GameMatcher.Player, GameMatcher.Finished));
    }

    public bool CheckDisableSystem => SeasonDay.EndsByElimination(_context.game);

    public void Execute()
    {
        if (_vehicleGroup.count == 0 || _finishGroup.GetSingleEntity() is not { } finish || CheckDisableSystem)
            return;
        var temporary = _context.temporary;
        var next = temporary.hasSeasonFinishPosition ? temporary.seasonFinishPosition.position : 1;
        // Cars that cross in the same run are placed in buffer order, not by distance: the first
        // two finishers get 1 and 2, and 3 is stored.
        foreach (var car in _vehicleGroup.GetEntities(_buffer))
        {
            if (car.carPosition.position < finish.finish.position.Y)
                continue;
            car.ReplaceCurrectFinishPosition(next);
            car.isFinished = true;
            next++;
            temporary.ReplaceSeasonFinishPosition(next);
        }
    }
}
