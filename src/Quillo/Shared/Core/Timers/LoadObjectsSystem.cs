using Quillo.Ecs;

namespace Quillo.Shared.Core.Timers;

/// <summary>Hands objects loaders that asked to run to their loading, from inside the system list.</summary>
public sealed class LoadObjectsSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _requests;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public LoadObjectsSystem(Contexts contexts) => _requests = contexts.game.GetGroup(GameMatcher.LoadObjects);

    public void Execute()
    {
        if (_requests.count == 0)
            return;
        foreach (var entity in _requests.GetEntities(_buffer))
        {
            if (!entity.isEnabled)
                continue;
            entity.loadObjects.Loader?.LoadObjects();
            if (entity.isEnabled)
                entity.Destroy();
        }
    }
}
