using Quillo.Ecs;

namespace Quillo.Tests.Shared.Rules;

/// <summary>Stands in for the race screen's part: the player's place becomes the race's live position.</summary>
public sealed class PlayerPlaceMirror(Contexts contexts) : IExecuteSystem
{
    private readonly IGroup<GameEntity> _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Position));
    private readonly List<GameEntity> _buffer = new();

    public void Execute()
    {
        foreach (var player in _players.GetEntities(_buffer))
        {
            if (!contexts.game.hasPlayerPosition || contexts.game.playerPosition.value != player.position.position)
                contexts.game.ReplacePlayerPosition(contexts.game.GetGroup(GameMatcher.Vehicle).count, player.position.position);
        }
    }
}
