/*
 * Reacts to newly added car collisions and puts the rammer in state 0, which makes
 * RaceRamsterSystem count down the wait already stored on it.
 */
using Quillo.Ecs;
using Quillo.Gameplay.Enemies;

namespace Quillo.Features.Arena;

/// <summary>A race rammer that has hit the player backs off and waits before its next attack.</summary>
public sealed class RamsterCollisionSystem : ReactiveSystem<GameEntity>
{
    public RamsterCollisionSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CarCollision.Added());

    /// <summary>
    /// The order matters: the rammer must be currentEntity and the player otherEntity. Execute
    /// relies on this check when it dereferences currentEntity.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasCarCollision && entity.carCollision.currentEntity is { hasCarRamster: true } &&
        entity.carCollision.otherEntity is { isPlayer: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var collision in entities)
            collision.carCollision.currentEntity!.carRamster.state = 0;
    }
}
