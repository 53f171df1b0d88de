using Quillo.Ecs;

namespace Quillo.Shared.Rules.Race;

/// <summary>At the end of the frame destroys every Game entity marked for destruction.</summary>
public sealed class DestroySystem : ICleanupSystem
{
    private readonly IGroup<GameEntity> _marked;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DestroySystem(Contexts contexts) => _marked = contexts.game.GetGroup(GameMatcher.DestroyEntity);

    public void Cleanup()
    {
        foreach (var entity in _marked.GetEntities(_buffer))
            entity.Destroy();
    }
}
