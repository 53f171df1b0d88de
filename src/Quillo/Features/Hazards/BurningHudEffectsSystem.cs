/*
 * Keeps the FlameThrower effect of an entity's HUD controller in step with its Burning component,
 * whether that was just added or removed.
 */
using Quillo.Ecs;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Features.Hazards;

/// <summary>The player's screen glows with fire while the player's car burns.</summary>
public sealed class BurningHudEffectsSystem : ReactiveSystem<GameEntity>
{
    public BurningHudEffectsSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Burning.AddedOrRemoved());

    /// <summary>
    /// Execute reads the HUD component without checking for it, so entities lacking it must be
    /// dropped here.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasHUDUltimatePostEffectsController;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // The component can be present with a null controller; only that entity is passed
            // over.
            if (entity.hUDUltimatePostEffectsController.controller is not { } screen)
                continue;
            if (entity.hasBurning) screen.ActivatePostEffects(ETypeUltimate.FlameThrower);
            else screen.DeactivatePostEffects(ETypeUltimate.FlameThrower);
        }
    }
}
