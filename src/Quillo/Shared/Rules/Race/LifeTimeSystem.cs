using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Race;

/// <summary>Ages every shot and effect that carries a lifetime; their owners compare it with the target.</summary>
public sealed class LifeTimeSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _entities;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public LifeTimeSystem(Contexts contexts) => _entities = contexts.game.GetGroup(GameMatcher.LifeTime);

    public void Execute()
    {
        var delta = Time.deltaTime;
        foreach (var entity in _entities.GetEntities(_buffer))
        {
            var life = entity.lifeTime;
            entity.ReplaceLifeTime(life.time + delta, life.targetTime);
        }
    }
}
