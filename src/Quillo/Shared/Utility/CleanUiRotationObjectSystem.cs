/*
 * Ends rotation requests in the cleanup phase by destroying the whole entity, along with any other
 * component it carries.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Utility;

/// <summary>Destroys every Ui entity carrying a rotation request, last first.</summary>
public sealed class CleanUiRotationObjectSystem : ICleanupSystem
{
    private readonly IGroup<UiEntity> _rotations;
    private readonly List<UiEntity> _buffer = new(EntityBuffers.Capacity);

    public CleanUiRotationObjectSystem(Contexts contexts) => _rotations = contexts.ui.GetGroup(UiMatcher.RotationUi);

    public void Cleanup()
    {
        // The loop walks the buffer, because each destroyed entity drops out of the group.
        var entities = _rotations.GetEntities(_buffer);
        for (var i = entities.Count - 1; i >= 0; i--)
            entities[i].Destroy();
    }
}
