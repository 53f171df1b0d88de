/*
 * Picks one random start without the Disabled mark, creates an entity carrying its position and
 * direction, and destroys the start. It needs the entities made by SetArenaStarts to exist
 * already.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Shared;
using Quillo.Features.Rivals;

namespace Quillo.Features.Arena;

/// <summary>The player starts on a random free start point, which is then taken away from the enemies.</summary>
public sealed class SetPlayerStartArena : IInitializeSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<BackEndEntity> _freeStarts;
    private readonly List<BackEndEntity> _buffer = new(EntityBuffers.Capacity);

    public SetPlayerStartArena(Contexts contexts)
    {
        _contexts = contexts;
        _freeStarts = contexts.backEnd.GetGroup(BackEndMatcher.AllOf(BackEndMatcher.ArenaStart).NoneOf(BackEndMatcher.Disabled));
    }

    public void Initialize()
    {
        _freeStarts.GetEntities(_buffer);
        if (_buffer.Count == 0)
        {
            // With no free start, no start entity is created for the player.
            Debug.LogError("There not free starts in area");
            return;
        }
        var start = _buffer.GetRandomElement();
        var t = start.arenaStart.t!;
        _contexts.game.CreateEntity().AddStart(t.position, t.forward);
        // Destroyed rather than disabled, because SetArenaStarts.Cleanup would free a disabled one
        // again. It comes last, since the transform is read from its component.
        start.Destroy();
    }
}
