/*
 * Each frame looks for the first rival inside a cone ahead of the player and sets the player's ram
 * flags from the result. A match ends the frame's work early; only a search without a match
 * reaches the lines that clear both flags.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;

namespace Quillo.Shared.Player;

/// <summary>Marks a ram chance while a rival is close ahead of the player (within 35 m and about 26°).</summary>
public sealed class PlayerRamFollowingSystem : IExecuteSystem
{
    public const float NEEDDISTANCE = 35f;
    /// <summary>
    /// Compared with squared lengths to spare a square root: 35 m becomes 1225.
    /// </summary>
    public const float DISTSQR = NEEDDISTANCE * NEEDDISTANCE;
    private const float _dot = 0.9f;

    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _enemies;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public PlayerRamFollowingSystem(Contexts contexts)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Player));
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Player, GameMatcher.PoisonSlipStream));
    }

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        var me = player?.vehicle.controller?.transform;
        if (player == null || me == null)
            return;
        foreach (var enemy in _enemies.GetEntities(_buffer))
        {
            var other = enemy.vehicle.controller?.transform;
            if (other == null)
                continue;
            var d = other.position - me.position;
            var s = d.LengthSquared();
            // Zero distance has no direction and is skipped. A rival 20 m ahead and 5 m aside has
            // a dot of 0.97 and passes; at 10 m aside it is 0.89 and fails.
            if (s <= 0f || s >= DISTSQR || Vector3.Dot(d.Normalized(), me.forward) <= _dot)
                continue;
            // During a nitro the flag keeps its earlier value, so no new chance is given then.
            if (!player.isUseNitro)
                player.isNitroRamImpuls = true;
            return;
        }
        player.isNitroRamImpuls = false;
        player.isNitroUseRamImpuls = false;
    }
}
