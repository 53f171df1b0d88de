/*
 * Compares the living player's track position with the distance each waiting enemy is set to, and
 * starts the enemies that have been passed. Removing ActivedEnemiesDistance takes a car out of the
 * waiting group, so it is not started again on the next frame. Tutorial enemies are kept out of
 * the group.
 */
using Quillo.Ecs;

namespace Quillo.Features.Rivals;

/// <summary>Switches on each waiting enemy once the living player has passed its track distance.</summary>
public sealed class SpawnEnemiesDistanceSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _waiting;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SpawnEnemiesDistanceSystem(Contexts contexts)
    {
        _waiting = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ActivedEnemiesDistance, GameMatcher.Vehicle)
            .NoneOf(GameMatcher.Player, GameMatcher.Dead, GameMatcher.TutorialEnemies));
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle).NoneOf(GameMatcher.Dead));
    }

    public void Execute()
    {
        if (_waiting.count == 0)
            return;
        var player = _players.GetSingleEntity();
        if (player == null || !player.hasCarPosition)
            return;
        var reached = player.carPosition;
        foreach (var car in _waiting.GetEntities(_buffer))
        {
            // The comparison is strict: an enemy set to 200 still waits with the player at exactly
            // 200.
            if (!(car.activedEnemiesDistance.needDistance < reached.position))
                continue;
            car.ReplaceAcceleration(1f);
            car.isDisabled = false;
            var tracker = car.hasWaypointTracker ? car.waypointTracker.tracker : null;
            if (tracker != null)
            {
                tracker.SetTargetMove();
                // The distance is the enemy's own, read after SetTargetMove, while stage and lap
                // are taken from the player.
                car.ReplaceCarPosition(tracker.progressDistance, reached.stage, reached.waypointLap);
            }
            car.RemoveActivedEnemiesDistance();
        }
    }
}
