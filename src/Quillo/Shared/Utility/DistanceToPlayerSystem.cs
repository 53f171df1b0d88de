/*
 * Subtracts the player's track position from that of each other live car and stores the result on
 * that car at every execute.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Utility;

/// <summary>Every other live car's track distance to the live player (positive: ahead of the player).</summary>
public sealed class DistanceToPlayerSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _others;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DistanceToPlayerSystem(Contexts contexts)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.CarPosition)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead));
        // DistanceToPlayer is part of the match, so a car must already carry it: the system
        // refreshes the value but does not introduce it.
        _others = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarPosition, GameMatcher.DistanceToPlayer)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Player));
    }

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        // Without a live player the cars keep their last distances.
        if (player == null)
            return;
        var at = player.carPosition.position;
        // With the player at 100, a car at 130 gets 30 and one at 80 gets -20.
        foreach (var car in _others.GetEntities(_buffer))
            car.ReplaceDistanceToPlayer(car.carPosition.position - at);
    }
}
