using Quillo.Ecs;

namespace Quillo.Shared.Rules.Race;

/// <summary>The <c>Inited</c> mark lasts exactly the frame in which it was set.</summary>
public sealed class InitializeCleanup : ICleanupSystem
{
    private readonly IGroup<GameEntity> _inited;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public InitializeCleanup(Contexts contexts) => _inited = contexts.game.GetGroup(GameMatcher.Inited);

    public void Cleanup()
    {
        foreach (var entity in _inited.GetEntities(_buffer))
            entity.isInited = false;
    }
}
