/*
 * Takes the frame time off the clock of every car that has one and is not yet finished. A car that
 * runs out is marked eliminated and finished and given its place; the finished mark drops it from
 * the group, so later passes skip it. When that car is the player's, the whole race is flagged
 * finished.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Race;

/// <summary>On checkpoint days each car's clock runs down; a car whose clock runs out is eliminated at the next free place.</summary>
public sealed class SeasonCheckPointVehicleFinishSystem : IExecuteSystem
{
    private readonly Contexts _context;
    private readonly IGroup<GameEntity> _vehicleGroup;
    private readonly List<GameEntity> _vehicles = new(EntityBuffers.Capacity);

    public SeasonCheckPointVehicleFinishSystem(Contexts contexts)
    {
        _context = contexts;
        _vehicleGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.VehicleCheckPoint).NoneOf(GameMatcher.Finished));
    }

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _vehicleGroup.GetEntities(_vehicles))
        {
            var clock = car.vehicleCheckPoint;
            clock.timeLeft -= dt;
            if (clock.timeLeft <= 0f)
            {
                car.isEliminated = true;
                car.isFinished = true;
                var temporary = _context.temporary;
                // The place is only read here, not advanced, and is 1 when no finish position is
                // set.
                car.ReplaceCurrectFinishPosition(temporary.hasSeasonFinishPosition ? temporary.seasonFinishPosition.position : 1);
                if (car.isPlayer)
                    _context.game.isFinishRace = true;
            }
            // The clock was changed in place, so putting it back is what announces the change to
            // listeners. The value is not clamped: 0.01 s left minus a 0.016 s frame is announced
            // as -0.006.
            car.ReplaceComponent(GameComponentsLookup.VehicleCheckPoint, clock);
        }
    }
}
