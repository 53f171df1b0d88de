/*
 * Measures the speed of each player car that has a body and stores it in the player's velocity
 * component, beside the value it replaces.
 */
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>Publishes the player's speed, with last frame's value, for the speedometer.</summary>
public sealed class VelocitySystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public VelocitySystem(Contexts contexts) =>
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle));

    public void Execute()
    {
        foreach (var player in _players.GetEntities(_buffer))
        {
            var body = player.vehicle.controller?.Rigid;
            if (body == null) continue;
            // Read before the replacement below overwrites it; on the first run there is none, so
            // 0 is used.
            var previous = player.hasVelocity ? player.velocity.value : 0f;
            player.ReplaceVelocity(body.velocity.Length(), previous);
        }
    }
}
