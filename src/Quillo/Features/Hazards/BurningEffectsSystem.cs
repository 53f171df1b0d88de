/*
 * Switches the FlameThrower post effects when Burning is added to or removed from an entity, on
 * the entity's own controller and on its HUD controller.
 */
using Quillo.Ecs;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Features.Hazards;

/// <summary>Shows the flames on a car, and on the player's screen, while it burns.</summary>
public sealed class BurningEffectsSystem : ReactiveSystem<GameEntity>
{
    public BurningEffectsSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Burning.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // The collector reports both adding and removing, so the present state decides: a car
            // that caught fire and went out before this run is switched off.
            var on = entity.hasBurning;
            if (entity.hasUltimatePostEffects && entity.ultimatePostEffects.controller is { } car)
            {
                if (on) car.ActivatePostEffects(ETypeUltimate.FlameThrower);
                else car.DeactivatePostEffects(ETypeUltimate.FlameThrower);
            }
            // Checked apart from the car's controller, since an entity may carry both, one or
            // neither.
            if (entity.hasHUDUltimatePostEffectsController && entity.hUDUltimatePostEffectsController.controller is { } screen)
            {
                if (on) screen.ActivatePostEffects(ETypeUltimate.FlameThrower);
                else screen.DeactivatePostEffects(ETypeUltimate.FlameThrower);
            }
        }
    }
}
