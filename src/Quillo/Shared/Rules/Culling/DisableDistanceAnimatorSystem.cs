/*
 * Spreads the animators' distance checks over time: a cursor kept between frames picks one entry
 * of the temporary context, and that entry's own Check gets the player's position.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Culling;

/// <summary>Tests one distance-culled animator every third frame; the pass after the last one starts over.</summary>
public sealed class DisableDistanceAnimatorSystem : IExecuteSystem
{
    public const int WAITFRAME = 2;

    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<TemporaryEntity> _entries;
    private readonly List<TemporaryEntity> _buffer = new(EntityBuffers.Capacity);
    private int _frameCounter;
    private int _index;

    public DisableDistanceAnimatorSystem(Contexts contexts)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.GameObj)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead));
        _entries = contexts.temporary.GetGroup(TemporaryMatcher.DisableDistanceAnimator);
    }

    public void Execute()
    {
        // Counts 0, 1, 2, so two frames pass and the third works. The count is cleared only at the
        // end, so a pass that finds no entry or no player is tried again on the very next frame.
        if (_frameCounter < WAITFRAME)
        {
            _frameCounter++;
            return;
        }
        if (_entries.count == 0 || _players.GetSingleEntity() is not { } player || player.gameObj.goTransform is not { } transform)
            return;
        var entries = _entries.GetEntities(_buffer);
        if (_index < entries.Count)
        {
            if (entries[_index].disableDistanceAnimator.disableObject is { } culled && EngineObject.IsAlive(culled))
                culled.Check(transform.position);
            _index++;
        }
        else
        {
            // The rewind takes a whole pass without a test: with 2 entries a round is test, test,
            // rewind, which is 9 frames.
            _index = 0;
        }
        _frameCounter = 0;
    }
}
