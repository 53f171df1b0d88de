/*
 * Reacts to a vehicle gaining or losing its freezing component by switching its gear selector and,
 * where it has them, its freezer post effects. FreezingTimerSystem removes the component when the
 * time is up, which brings the thawing pass here.
 */
using Quillo.Ecs;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Features.Hazards;

/// <summary>A frozen car drops into neutral and looks iced over; thawed, it drives on.</summary>
public sealed class FreezingSystem : ReactiveSystem<GameEntity>
{
    public FreezingSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Freezing.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasVehicle;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            // Both changes arrive through the same trigger, so the component's presence now
            // decides the direction; a freeze added and removed before this run counts as thawed.
            var frozen = car.hasFreezing;
            if (car.vehicle.controller is { } controller)
                controller.GearSelector = frozen ? GearSelectorPosition.Neutral : GearSelectorPosition.Drive;
            if (car.hasUltimatePostEffects && car.ultimatePostEffects.controller is { } effects)
            {
                if (frozen) effects.ActivatePostEffects(ETypeUltimate.DroneFreezer);
                else effects.DeactivatePostEffects(ETypeUltimate.DroneFreezer);
            }
        }
    }
}
