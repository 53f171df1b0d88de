/*
 * Measures, on each run, how far and which way the arena enemies stand from the player, and writes
 * it into the direction component that ArenaSetEnemiesSystem gave them with zero values; without a
 * placed player the last values stay.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Features.Rivals;

namespace Quillo.Features.Arena;

/// <summary>Keeps each arena enemy's offset from the player, its direction and squared length, for the enemies' behaviours.</summary>
public sealed class EnemiesToPlayerDirectionSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _enemies;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public EnemiesToPlayerDirectionSystem(Contexts contexts)
    {
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.ArenaEnemyDirection));
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        if (player == null || !player.hasGameObj || player.gameObj.goTransform == null)
            return;
        var from = player.gameObj.goTransform.position;
        foreach (var enemy in _enemies.GetEntities(_buffer))
        {
            if (!enemy.hasGameObj || enemy.gameObj.goTransform == null)
                continue;
            var dir = enemy.gameObj.goTransform.position - from;
            var length = dir.Length();
            // The fields are changed in place, not through a Replace call, so no component event
            // is raised.
            var direction = enemy.arenaEnemyDirection;
            direction.dir = dir;
            // An offset of (3, 0, 4) has length 5 and gives (0.6, 0, 0.8), with a sqrMag of 25; an
            // enemy right on the player gets a zero vector, as dividing by a zero length would
            // give NaN.
            direction.normalized = length > 0.00001f ? dir / length : Vector3.Zero;
            direction.sqrMag = dir.LengthSquared();
        }
    }
}
