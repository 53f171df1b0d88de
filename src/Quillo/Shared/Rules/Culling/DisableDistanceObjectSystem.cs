/*
 * Drives the DisableObjectPlayerDistance objects, which enter themselves in the back-end context
 * at Start: a cursor kept between frames picks one entry, and its Calculation switches that group
 * by the player's position.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Culling;

/// <summary>Tests one distance-culled group every second frame, in turn, against the player's car.</summary>
public sealed class DisableDistanceObjectSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<BackEndEntity> _entries;
    private readonly List<BackEndEntity> _buffer = new(EntityBuffers.Capacity);
    private int _calculationIndex;
    private uint _counter;
    private Transform? _playerTransform;

    public DisableDistanceObjectSystem(Contexts contexts)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Dead));
        _entries = contexts.backEnd.GetGroup(BackEndMatcher.DisableDistanceObject);
    }

    public void Execute()
    {
        // The old value is tested, so the first call works and the second returns; the count goes
        // up even when there is nobody to measure against.
        if (_counter++ % 2 == 1 || _players.count == 0 || _entries.count == 0)
            return;
        if (_players.GetSingleEntity() is not { hasGameObj: true } player || player.gameObj.goTransform is not { } transform)
            return;
        _playerTransform = transform;
        var entries = _entries.GetEntities(_buffer);
        // The group can shrink between two working frames, which would leave the cursor past the
        // end.
        if (_calculationIndex >= entries.Count)
            _calculationIndex = 0;
        if (entries[_calculationIndex].disableDistanceObject.disableObject is { } culled && IsAlive(culled))
            culled.Calculation(_playerTransform.position);
        // Wraps in the same pass, so no turn is lost: with 3 entries each one is tested once in 6
        // frames, and a group's switch can lag the player by that much.
        _calculationIndex = _calculationIndex + 1 < entries.Count ? _calculationIndex + 1 : 0;
    }

    private static bool IsAlive(EngineObject? o) => EngineObject.IsAlive(o);
}
