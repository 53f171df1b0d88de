using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Rivals;

namespace Quillo.Features.Arena;

/// <summary>
/// A rocketeer with a ready launcher closes to 20 m of the player, on its own side; the enemy launch rule fires
/// once it is inside its launch band.
/// </summary>
public sealed class ArenaRocketeerAttackSystem : IExecuteSystem
{
    public const float AttackDistance = 20f;

    private readonly IGroup<GameEntity> _rocketeers;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ArenaRocketeerAttackSystem(Contexts contexts)
    {
        _rocketeers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CalculateNavMesh, GameMatcher.ArenaRocketeer,
            GameMatcher.ArenaAttackState));
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    public void Execute()
    {
        var player = PlayerTransform(_players);
        if (player == null)
            return;
        var p = player.position;
        foreach (var rocketeer in _rocketeers.GetEntities(_buffer))
        {
            if (AwayFromPlayer(rocketeer, p, out var d))
                rocketeer.ReplaceCalculateNavMesh(rocketeer.calculateNavMesh.time, p + d * AttackDistance);
        }
    }

    /// <summary>The transform of the one player car, or null while there is none (or more than one).</summary>
    internal static Transform? PlayerTransform(IGroup<GameEntity> players)
    {
        if (players.count != 1)
            return null;
        var player = players.GetSingleEntity();
        return player != null && player.hasGameObj ? player.gameObj.goTransform : null;
    }

    /// <summary>The unit direction from the player to the car; false while the car has no place or sits on the player.</summary>
    internal static bool AwayFromPlayer(GameEntity car, Vector3 player, out Vector3 direction)
    {
        direction = Vector3.Zero;
        if (!car.hasGameObj || car.gameObj.goTransform == null)
            return false;
        var offset = car.gameObj.goTransform.position - player;
        if (offset.LengthSquared() < 1e-6f)
            return false;
        direction = Vector3.Normalize(offset);
        return true;
    }
}
