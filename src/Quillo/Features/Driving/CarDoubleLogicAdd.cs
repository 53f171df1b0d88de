/*
 * When an entity gains DoubleBossLogic, the components of its firstLogicTemplate are added to that
 * same entity.
 */
using Quillo.Shared.Core.Entities;
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>A two-phase boss starts with the components of its first behaviour.</summary>
public sealed class CarDoubleLogicAdd : ReactiveSystem<GameEntity>
{
    private readonly EntitySaveLoader? _templates;

    public CarDoubleLogicAdd(Contexts contexts, EntitySaveLoader? templates = null) : base(contexts.game) =>
        _templates = templates;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DoubleBossLogic.Added());

    /// <summary>
    /// Execute reads the component, so an entity that has lost it since being collected must be
    /// dropped here.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasDoubleBossLogic;

    protected override void Execute(List<GameEntity> entities)
    {
        // The shared loader is looked up on each run, not at construction; one passed in takes
        // precedence.
        var templates = _templates ?? EntitySaveLoader.Instance;
        foreach (var boss in entities)
        {
            if (!string.IsNullOrEmpty(boss.doubleBossLogic.firstLogicTemplate))
                templates.AddComponentsFromTemplateName(boss, boss.doubleBossLogic.firstLogicTemplate);
        }
    }
}
