/*
 * Shares out the distance checks of renderer groups: a cursor kept between frames picks one entry
 * of the back-end context, and its Calculation gets the position held in the player's
 * transformObj.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Culling;

/// <summary>Tests one distance-culled renderer group per frame, in turn, against the player's car.</summary>
public sealed class DisableDistanceMeshRendererSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<BackEndEntity> _entries;
    private readonly List<BackEndEntity> _buffer = new(EntityBuffers.Capacity);
    private int _calculationIndex;

    public DisableDistanceMeshRendererSystem(Contexts contexts)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Dead));
        _entries = contexts.backEnd.GetGroup(BackEndMatcher.DisableDistanceMeshRenderer);
    }

    public void Execute()
    {
        if (_entries.count == 0 || _players.GetSingleEntity() is not { hasTransformObj: true } player)
            return;
        var entries = _entries.GetEntities(_buffer);
        // Entries may have gone since the last frame, so the cursor is brought back into range
        // before use; the count check above keeps index 0 valid.
        if (_calculationIndex >= entries.Count)
            _calculationIndex = 0;
        if (entries[_calculationIndex].disableDistanceMeshRenderer.disableObject is { } culled && EngineObject.IsAlive(culled))
            culled.Calculation(player.transformObj.pos);
        // Moves on even when the object was no longer alive, so such an entry costs one turn and
        // does not hold up the rest.
        _calculationIndex = _calculationIndex + 1 < entries.Count ? _calculationIndex + 1 : 0;
    }
}
