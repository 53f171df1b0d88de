/*
 * Deactivates the objects in an entity's AttachedGo list once the entity is disabled. Nothing here
 * reacts to Disabled being removed.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Rules.Race;

/// <summary>Hides the objects tied to an entity when it is disabled; they stay hidden.</summary>
public sealed class DisabledAttachedSystem : ReactiveSystem<GameEntity>
{
    public DisabledAttachedSystem(Contexts contexts) : base(contexts.game)
    {
    }

    /// <summary>
    /// Fires when an entity comes to hold both components, whichever was added second.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Disabled, GameMatcher.AttachedGo).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // The component may be gone again by the time the collected entity is handled.
            if (!entity.hasAttachedGo || entity.attachedGo.gameObjects == null)
                continue;
            foreach (var attached in entity.attachedGo.gameObjects)
                attached?.SetActive(false);
        }
    }
}
