/*
 * Switches the curse's post effects on or off when a car's curse component is added or removed.
 * Execute goes by whether the car has a curse at the time it runs, not by which change collected
 * it, so a curse that came and went in between ends as off. The HUD and the car's own effects are
 * checked separately, as a car may have one without the other.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Cursing;

/// <summary>A cursed car shows the curse's looks, on screen for the player and on the car.</summary>
public sealed class CurseEffectsSystem : ReactiveSystem<GameEntity>
{
    public CurseEffectsSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Curse.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            // A collected car may have been destroyed before this runs.
            if (!car.isEnabled)
                continue;
            var on = car.hasCurse;
            if (car.hasHUDUltimatePostEffectsController && car.hUDUltimatePostEffectsController.controller is { } hud)
            {
                if (on)
                    hud.ActivatePostEffects(ETypeUltimate.Curse);
                else
                    hud.DeactivatePostEffects(ETypeUltimate.Curse);
            }
            if (car.hasUltimatePostEffects && car.ultimatePostEffects.controller is { } effects)
            {
                if (on)
                    effects.ActivatePostEffects(ETypeUltimate.Curse);
                else
                    effects.DeactivatePostEffects(ETypeUltimate.Curse);
            }
        }
    }
}
