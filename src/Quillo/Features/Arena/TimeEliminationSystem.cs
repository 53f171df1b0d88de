/*
 * Execute runs the elimination timer, refreshes the player's place and the number of cars left,
 * and publishes them through ReplaceTimeElimination. When the interval is up, Eliminate marks cars
 * as finished, which takes them out of the group that both the choice and the count use.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Rivals;

namespace Quillo.Features.Arena;

/// <summary>
/// In a time-elimination race the last car drops out at every interval; with two cars left the leader wins and
/// the other drops out.
/// </summary>
public sealed class TimeEliminationSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public TimeEliminationSystem(Contexts contexts)
    {
        _game = contexts.game;
        _cars = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Position, GameMatcher.GameObj).NoneOf(GameMatcher.Finished));
        _players = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Position, GameMatcher.Player));
    }

    public void Execute()
    {
        if (!_game.hasTimeElimination)
            return;
        var state = _game.timeElimination;
        state.timer += Time.deltaTime;
        var player = _players.GetSingleEntity();
        // Without a player the last known place is kept.
        if (player != null)
            state.playerPosition = player.position.position;
        if (state.timer >= state.timeTaskWave)
        {
            state.timer = 0f;
            Eliminate();
        }
        // Counted after Eliminate, so a car dropped in this frame is no longer included.
        state.allPosition = _cars.count;
        // The fields were changed in place above; the replace call is what announces the change to
        // listeners.
        _game.ReplaceTimeElimination(state.playerPosition, state.allPosition, state.timer, state.timeTaskWave,
            state.countWaves, state.value);
    }

    private void Eliminate()
    {
        // The buffer keeps the list steady while isFinished removes cars from the group.
        var cars = _cars.GetEntities(_buffer);
        var index = -1;
        var position = -1;
        if (cars.Count == 2)
        {
            foreach (var car in cars)
            {
                car.isFinished = true;
                // Both cars finish, but only the one not in place 1 also dies.
                if (car.position.position != 1)
                    car.isDead = true;
            }
        }
        else if (cars.Count > 0)
        {
            for (var i = 0; i < cars.Count; i++)
            {
                // The highest place number is last: places 3, 5, 4 select index 1. On a tie the
                // earlier car in the list is taken.
                if (index < 0 || cars[i].position.position > position)
                {
                    index = i;
                    position = cars[i].position.position;
                }
            }
            cars[index].isDead = true;
            cars[index].isFinished = true;
        }
        // Both values stay -1 when two cars or none were left, as no search ran.
        Debug.LogError(string.Format("Cars max position {0} position car {1}", index, position));
    }
}
