/*
 * Switches the harpoon post effects to match whether a car has the Harpoon component. The
 * collector gathers cars when the component comes or goes, and Execute then passes the state to
 * whichever of the two effect controllers the car has.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Harpoons;

/// <summary>A hooked car shows the harpoon's looks, on screen for the player and on the car, while it is hooked.</summary>
public sealed class HarpoonEffectsSystem : ReactiveSystem<GameEntity>
{
    public HarpoonEffectsSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Harpoon.AddedOrRemoved());

    /// <summary>
    /// Cars that have just lost the component must pass too, or their effects would stay on.
    /// </summary>
    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            if (!car.isEnabled)
                continue;
            // Reads the state as it is now, not the event: a hook added and removed before this
            // runs ends as off.
            var on = car.hasHarpoon;
            if (car.hasHUDUltimatePostEffectsController && car.hUDUltimatePostEffectsController.controller is { } hud)
            {
                if (on)
                    hud.ActivatePostEffects(ETypeUltimate.Harpoon);
                else
                    hud.DeactivatePostEffects(ETypeUltimate.Harpoon);
            }
            if (car.hasUltimatePostEffects && car.ultimatePostEffects.controller is { } effects)
            {
                if (on)
                    effects.ActivatePostEffects(ETypeUltimate.Harpoon);
                else
                    effects.DeactivatePostEffects(ETypeUltimate.Harpoon);
            }
        }
    }
}
