/*
 * Works from the places SeasonPositionCarSystem stores, so it must run after that system to see
 * the current frame's ranking; a rival's delta is written only when it changes.
 */
using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>Tells every rival how many places it is behind (positive) or ahead of (negative) the player.</summary>
public sealed class SeasonPositionDeltaSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _playerGroup;
    private readonly IGroup<GameEntity> _enemyGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonPositionDeltaSystem(Contexts contexts)
    {
        _playerGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Position));
        _enemyGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Position).NoneOf(GameMatcher.Player));
    }

    public void Execute()
    {
        // Without a ranked player nothing is written and rivals keep their last delta.
        if (_playerGroup.GetSingleEntity() is not { } player || _enemyGroup.count == 0)
            return;
        var playerPos = player.position.position;
        foreach (var enemy in _enemyGroup.GetEntities(_buffer))
        {
            // Places count up from the front, so a player in place 4 and a rival in place 1 give
            // 3, while a rival in place 6 gives -2.
            var delta = playerPos - enemy.position.position;
            if (!enemy.hasPositionDelta || enemy.positionDelta.delta != delta)
                enemy.ReplacePositionDelta(delta);
        }
    }
}
