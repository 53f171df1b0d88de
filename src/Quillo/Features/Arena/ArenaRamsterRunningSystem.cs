using Quillo.Ecs;
using Quillo.Features.Rivals;

namespace Quillo.Features.Arena;

/// <summary>
/// A running arena rammer drives to a point far beyond the player on its own side, then turns to attack. Where the
/// walls leave no room on that side the point is turned round the player onto the floor: run straight at the wall,
/// the rammer would never get far enough off to turn and would stand there.
/// </summary>
public sealed class ArenaRamsterRunningSystem : IExecuteSystem
{
    public const float NEEDATTACKDIST = 70f;
    public const float SQRDIST = NEEDATTACKDIST * NEEDATTACKDIST;

    private readonly IGroup<GameEntity> _ramsters;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ArenaRamsterRunningSystem(Contexts contexts)
    {
        _ramsters = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ArenaRamster, GameMatcher.ArenaEnemyDirection,
            GameMatcher.ArenaRunningState).NoneOf(GameMatcher.Disabled));
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        if (player == null || !player.hasGameObj || player.gameObj.goTransform == null)
            return;
        var p = player.gameObj.goTransform.position;
        foreach (var ramster in _ramsters.GetEntities(_buffer))
        {
            var direction = ramster.arenaEnemyDirection;
            var time = ramster.hasCalculateNavMesh ? ramster.calculateNavMesh.time : 0f;
            var at = ramster.hasGameObj && ramster.gameObj.goTransform != null ? ramster.gameObj.goTransform.position : p;
            ramster.ReplaceCalculateNavMesh(time, ArenaFloor.Goal(p, direction.normalized, NEEDATTACKDIST, at));
            if (ramster.hasVehicle)
                ramster.vehicle.controller?.SetAcceleration(1f);
            if (direction.sqrMag >= SQRDIST / 2f && direction.sqrMag <= SQRDIST)
            {
                ramster.isArenaRunningState = false;
                ramster.isArenaAttackState = true;
            }
        }
    }
}
