using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;
using Quillo.Features.Rivals;

namespace Quillo.Features.Arena;

/// <summary>
/// An attacking arena rammer charges the player, unless it is badly hurt or a nearer rammer already comes from
/// nearly the same side: then it swings wide past the player's flank (turned round the player onto the floor when
/// that flank lies past a wall). Close to the player the attack is over.
/// </summary>
public sealed class ArenaRamsterAttackSystem : IExecuteSystem
{
    public const float NEEDATTACKDIST = 15f;
    public const float SQRDIST = NEEDATTACKDIST * NEEDATTACKDIST;
    public const float MAXDOT = 0.7f;
    private const float FlankAngle = 60f;
    private const float FlankDistance = NEEDATTACKDIST * 3f;
    private const float HurtRatio = 0.2f;

    private readonly IGroup<GameEntity> _ramsters;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ArenaRamsterAttackSystem(Contexts contexts)
    {
        _ramsters = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ArenaRamster, GameMatcher.ArenaEnemyDirection,
            GameMatcher.ArenaAttackState).NoneOf(GameMatcher.Disabled));
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        if (player == null || !player.hasGameObj || player.gameObj.goTransform == null)
            return;
        var p = player.gameObj.goTransform.position;
        var ramsters = _ramsters.GetEntities(_buffer);
        // Every rammer decides on this frame's attackers before any leaves the phase.
        foreach (var ramster in ramsters)
        {
            var direction = ramster.arenaEnemyDirection;
            var u = direction.normalized;
            Vector3 target;
            if (Healthy(ramster) && AbleToAttack(ramster, ramsters))
            {
                target = p;
            }
            else
            {
                var right = ramster.hasGameObj && ramster.gameObj.goTransform != null ? ramster.gameObj.goTransform.right : Vector3.UnitX;
                var angle = Vector3.Dot(u, right) <= 0f ? FlankAngle : -FlankAngle;
                var at = ramster.hasGameObj && ramster.gameObj.goTransform != null ? ramster.gameObj.goTransform.position : p;
                target = ArenaFloor.Goal(p, Vector3.Transform(u, QuaternionExt.AngleAxis(angle, Vector3.UnitY)), FlankDistance, at);
            }
            var time = ramster.hasCalculateNavMesh ? ramster.calculateNavMesh.time : 0f;
            ramster.ReplaceCalculateNavMesh(time, target);
        }
        foreach (var ramster in ramsters)
        {
            if (ramster.arenaEnemyDirection.sqrMag <= SQRDIST)
                ramster.isArenaAttackState = false;
        }
    }

    private static bool Healthy(GameEntity ramster) =>
        ramster.hasHealth && ramster.health.maxValue > 0f && ramster.health.value / ramster.health.maxValue > HurtRatio;

    /// <summary>No nearer attacking rammer comes from nearly the same direction.</summary>
    public static bool AbleToAttack(GameEntity ramster, List<GameEntity> attackers)
    {
        var mine = ramster.arenaEnemyDirection;
        foreach (var other in attackers)
        {
            if (other == ramster)
                continue;
            var theirs = other.arenaEnemyDirection;
            if (Vector3.Dot(theirs.normalized, mine.normalized) > MAXDOT && theirs.sqrMag < mine.sqrMag)
                return false;
        }
        return true;
    }
}
