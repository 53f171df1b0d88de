/*
 * Runs the wave clock of a time elimination race and takes cars out when a wave ends. Execute does
 * nothing until the game context has a TimeElimination component; then it advances the timer,
 * refreshes the places, calls DeleteLastCar at the end of a wave and writes the component back.
 * DeleteLastCar picks from the unfinished cars and leaves the removal itself to
 * SeasonEliminations.TakeOut.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Time elimination: every wave of the mission's time the last-placed car is out, until the wave that ends the race
/// for the last two, the leader alive. The counter is put back every frame so the HUD follows it.
/// </summary>
public sealed class SeasonTimeEliminationSystem : IExecuteSystem
{
    private readonly Contexts _context;
    private readonly IGroup<GameEntity> _vehicle;
    private readonly IGroup<GameEntity> _playerGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonTimeEliminationSystem(Contexts contexts)
    {
        _context = contexts;
        _vehicle = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Position, GameMatcher.GameObj).NoneOf(GameMatcher.Finished));
        _playerGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Position, GameMatcher.Player));
    }

    public void Execute()
    {
        var game = _context.game;
        if (!game.hasTimeElimination)
            return;
        var elimination = game.timeElimination;
        elimination.timer += Time.deltaTime;
        // A missing player gives place 0. Both figures are read before the wave check, so they
        // show the field as it was before this frame's removal.
        elimination.playerPosition = _playerGroup.GetSingleEntity() is { } player ? player.position.position : 0;
        elimination.allPosition = _vehicle.count;
        // A wave length of 0 or less switches the waves off; without that test a length of 0 would
        // end a wave in every frame.
        if (elimination.timeTaskWave > 0f && elimination.timer >= elimination.timeTaskWave)
        {
            elimination.timer = 0f;
            DeleteLastCar();
        }
        game.ReplaceTimeElimination(elimination.playerPosition, elimination.allPosition, elimination.timer,
            elimination.timeTaskWave, elimination.countWaves, elimination.value);
    }

    private void DeleteLastCar()
    {
        var cars = _vehicle.GetEntities(_buffer);
        var removedIndex = -1;
        var removedPlace = -1;
        if (cars.Count == 2)
        {
            // The loop walks a copy, so it does not rely on the shared buffer while TakeOut runs.
            // Place 1 goes out alive and the other car dead.
            foreach (var car in cars.ToArray())
                SeasonEliminations.TakeOut(_context, car, dead: car.position.position != 1, notice: true, missingFinishPlace: 1);
        }
        else if (cars.Count > 0)
        {
            for (var i = 0; i < cars.Count; i++)
            {
                // The search starts at -1, so even place 0 is accepted, and on a tie the first car
                // found stays. Places 3, 1, 4 give index 2 and place 4.
                if (cars[i].position.position > removedPlace)
                {
                    removedPlace = cars[i].position.position;
                    removedIndex = i;
                }
            }
            SeasonEliminations.TakeOut(_context, cars[removedIndex], dead: true, notice: true, missingFinishPlace: 1);
        }
        SeasonEliminations.Log("Cars max position " + SeasonEliminations.Place(removedIndex) + " position car " + SeasonEliminations.Place(removedPlace));
    }
}
