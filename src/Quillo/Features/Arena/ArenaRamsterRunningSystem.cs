using Quillo.Ecs;
using Quillo.Features.Rivals;

namespace Quillo.Features.Arena;

/// <summary>A running arena rammer drives to a point far beyond the player on its own side, then turns to attack.</summary>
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
            ramster.ReplaceCalculateNavMesh(time, p + direction.normalized * NEEDATTACKDIST);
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
