/*
 * Drives the DisableObjectPlayerDistance2 objects, which enter themselves in the back-end context
 * at Start: a cursor kept between frames picks the entries, and each one's Calculation shows or
 * hides its objects by the player's position.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Culling;

/// <summary>Tests two distance-culled groups every second frame, in turn, against the player's car.</summary>
public sealed class DisableDistanceObject2System : IExecuteSystem
{
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<BackEndEntity> _entries;
    private readonly List<BackEndEntity> _buffer = new(EntityBuffers.Capacity);
    private int _calculationIndex;
    private uint _counter;
    private int _numberOfElements;
    private Transform? _playerTransform;

    public DisableDistanceObject2System(Contexts contexts)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Dead));
        _entries = contexts.backEnd.GetGroup(BackEndMatcher.DisableDistanceObject2);
    }

    public void Execute()
    {
        // The counter moves on before the other tests, so the rhythm holds while there is no
        // player or entry: calls 1, 3 and 5 may work, 2 and 4 return.
        if (_counter++ % 2 == 1 || _players.count == 0 || _entries.count == 0)
            return;
        if (_players.GetSingleEntity() is not { hasGameObj: true } player || player.gameObj.goTransform is not { } transform)
            return;
        _playerTransform = transform;
        var entries = _entries.GetEntities(_buffer);
        _numberOfElements = entries.Count;
        // With 3 entries the working frames test 0 and 1, then 2 and 0, then 1 and 2. A lone entry
        // is tested twice from the same position, and the second test changes nothing.
        for (var n = 0; n < 2; n++)
        {
            if (_calculationIndex >= _numberOfElements)
                _calculationIndex = 0;
            if (entries[_calculationIndex].disableDistanceObject2.disableObject is { } culled && EngineObject.IsAlive(culled))
                culled.Calculation(_playerTransform.position);
            _calculationIndex = _calculationIndex + 1 < _numberOfElements ? _calculationIndex + 1 : 0;
        }
    }
}
