using Quillo.Ecs;

namespace Quillo.Shared.Rules.Race;

/// <summary>A collision record lives for the frame it was made in.</summary>
public sealed class CollisionSelfCleanupSystem : ICleanupSystem
{
    private readonly IGroup<GameEntity> _collided;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public CollisionSelfCleanupSystem(Contexts contexts) => _collided = contexts.game.GetGroup(GameMatcher.CollisionSelf);

    public void Cleanup()
    {
        foreach (var entity in _collided.GetEntities(_buffer))
            entity.RemoveCollisionSelf();
    }
}
