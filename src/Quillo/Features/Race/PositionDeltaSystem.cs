/*
 * Compares the player's Position with each living rival's and stores the difference on the rival,
 * so the places have to be assigned before this runs.
 */
using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Race;
using Quillo.Ecs;

namespace Quillo.Features.Race;

/// <summary>Tells each rival how many places it is ahead of the player (negative: behind).</summary>
public sealed class PositionDeltaSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _rivals;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public PositionDeltaSystem(Contexts contexts)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Position).NoneOf(GameMatcher.Dead));
        _rivals = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Position).NoneOf(GameMatcher.Player, GameMatcher.Dead));
    }

    public void Execute()
    {
        if (_players.count == 0 || _rivals.count == 0)
            return;
        // The group's matcher demands Position and the count was tested above, so neither the
        // entity nor its component is missing here.
        var player = _players.GetSingleEntity()!.position.position;
        foreach (var rival in _rivals.GetEntities(_buffer))
        {
            // Place 1 is the front: a player in 5th and a rival in 2nd give 3, the other way round
            // -3.
            var delta = player - rival.position.position;
            // An unchanged value is not replaced, so listeners are not woken for nothing.
            if (!rival.hasPositionDelta || rival.positionDelta.delta != delta)
                rival.ReplacePositionDelta(delta);
        }
    }
}
