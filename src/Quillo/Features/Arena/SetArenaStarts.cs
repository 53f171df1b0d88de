/*
 * Initialize turns the arena's start points into entities, which SetPlayerStartArena then picks
 * from, so it has to run first. Cleanup clears the Disabled mark, making marked starts free again.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Rivals;

namespace Quillo.Features.Arena;

/// <summary>One back-end entity per start point of the arena; any mark of an occupied start lasts one frame.</summary>
public sealed class SetArenaStarts : IInitializeSystem, ICleanupSystem
{
    private readonly Contexts _contexts;
    private readonly Transform[] _starts;
    private readonly IGroup<BackEndEntity> _disabledStarts;
    private readonly List<BackEndEntity> _buffer = new(EntityBuffers.Capacity);

    public SetArenaStarts(Contexts contexts, Transform[] starts)
    {
        _contexts = contexts;
        _starts = starts ?? Array.Empty<Transform>();
        _disabledStarts = contexts.backEnd.GetGroup(BackEndMatcher.AllOf(BackEndMatcher.ArenaStart, BackEndMatcher.Disabled));
    }

    public void Initialize()
    {
        foreach (var start in _starts)
        {
            // Empty slots in the array are skipped, so they never become a start.
            if (start != null)
                _contexts.backEnd.CreateEntity().AddArenaStart(start);
        }
    }

    public void Cleanup()
    {
        // Clearing the mark takes the entity out of the group, so the loop walks the buffer
        // instead.
        foreach (var start in _disabledStarts.GetEntities(_buffer))
            start.isDisabled = false;
    }
}
