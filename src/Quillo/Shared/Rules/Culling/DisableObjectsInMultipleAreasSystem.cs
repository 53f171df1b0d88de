/*
 * Gives each DisableObjectsInMultipleAreas entry of the back-end context its turn: a cursor kept
 * between frames picks one, and its Calculate gets the player's position.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Culling;

/// <summary>Tests one area-switched group per frame, in turn, against the player's car.</summary>
public sealed class DisableObjectsInMultipleAreasSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<BackEndEntity> _entries;
    private readonly List<BackEndEntity> _buffer = new(EntityBuffers.Capacity);
    private int _index;

    public DisableObjectsInMultipleAreasSystem(Contexts contexts)
    {
        // GameObj is part of the match, so Execute can read player.gameObj without asking for it
        // first.
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.GameObj).NoneOf(GameMatcher.Dead));
        _entries = contexts.backEnd.GetGroup(BackEndMatcher.DisableObjectsInMultipleAreas);
    }

    public void Execute()
    {
        if (_entries.count == 0 || _players.GetSingleEntity() is not { } player || player.gameObj.goTransform is not { } transform)
            return;
        var entries = _entries.GetEntities(_buffer);
        // Guards against entries removed since the last frame; the list is not empty here, so 0 is
        // a valid index.
        if (_index >= entries.Count)
            _index = 0;
        if (entries[_index].disableObjectsInMultipleAreas.controller is { } areas && EngineObject.IsAlive(areas))
            areas.Calculate(transform.position);
        // With 4 entries each group is tested every fourth frame.
        _index = _index + 1 < entries.Count ? _index + 1 : 0;
    }
}
