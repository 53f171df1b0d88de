using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Slowmo;

/// <summary>Shows the caster's slow-motion field while its slow-all holds, and lets it fade when the slow-all ends.</summary>
public sealed class SlowmoFieldSystem : ReactiveSystem<GameEntity>
{
    public SlowmoFieldSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SlowAll.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) =>
        entity.hasSlowmoUltimateController && entity.slowmoUltimateController.controller != null;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var caster in entities)
        {
            var field = caster.slowmoUltimateController.controller!;
            if (caster.hasSlowAll)
                field.ActivateEffects(caster.slowAll.time);
            else
            {
                field.DeactivateEffects();
                // The dome goes with the slow-all; the field's own particles run out by themselves.
                field._distortion?.SetActive(false);
            }
        }
    }
}
