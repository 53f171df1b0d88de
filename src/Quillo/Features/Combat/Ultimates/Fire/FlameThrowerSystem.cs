/*
 * Turns the presence of the flame thrower record into a running controller. Adding the record
 * copies its numbers, starts the timer and activates the controller; removing it, whether by the
 * timer or by the caster tracking system, deactivates the controller and drops the timer.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>Starts the car's flame thrower with its level's record, and stops it when the record goes.</summary>
public sealed class FlameThrowerSystem : ReactiveSystem<GameEntity>
{
    public FlameThrowerSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FlameThrower.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasFlameThrowerController;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            if (car.flameThrowerController.Controller is not { } controller)
                continue;
            if (car.hasFlameThrower)
            {
                var record = car.flameThrower;
                // Elapsed time restarts at 0, so a new record runs its full duration.
                car.ReplaceFlameThrowerTimer(record.Duration, 0f);
                // Both values are set before Activate, so the first burn already uses this level's
                // numbers.
                controller.DamagePerSecond = record.DamagePerSecond;
                controller.BurningTime = record.BurningTime;
                controller.Activate();
                continue;
            }
            controller.Deactivate();
            if (car.hasFlameThrowerTimer)
                car.RemoveFlameThrowerTimer();
        }
    }
}
