/*
 * Ends booster-use reports in the cleanup phase; the entity itself goes, not just its
 * PlayerBoosterUi component.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Utility;

/// <summary>Destroys every Ui entity that reported a booster the player used.</summary>
public sealed class ClearUiPlayerUseSystem : ICleanupSystem
{
    private readonly IGroup<UiEntity> _uses;
    private readonly List<UiEntity> _buffer = new(EntityBuffers.Capacity);

    public ClearUiPlayerUseSystem(Contexts contexts) => _uses = contexts.ui.GetGroup(UiMatcher.PlayerBoosterUi);

    public void Cleanup()
    {
        // Destroying changes the group, so the loop runs over the list filled here.
        var entities = _uses.GetEntities(_buffer);
        for (var i = entities.Count - 1; i >= 0; i--)
            entities[i].Destroy();
    }
}
