/*
 * Turns changes of the Drift component into nitro: DriftSystem replaces it on each drifting frame
 * and removes it at the end, and both wake this system.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Drifting refills the tank at the car's drift rate, every drifting frame and once more as the drift ends.</summary>
public sealed class DriftRegenNitroSystem : ReactiveSystem<GameEntity>
{
    public DriftRegenNitroSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Drift.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasNitroRegenDrift && entity.hasNitro;

    protected override void Execute(List<GameEntity> entities)
    {
        var dt = Time.deltaTime;
        foreach (var car in entities)
        {
            var nitro = car.nitro;
            if (nitro.CurrentCapacity < nitro.MaxCapacity)
            {
                // The clamp stops the last step overshooting: 99.5 of 100 plus 0.02 s at rate 50
                // gives 100, not 100.5.
                nitro.CurrentCapacity = Math.Clamp(nitro.CurrentCapacity + dt * car.nitroRegenDrift.coof, 0f, nitro.MaxCapacity);
                // The component was edited in place, so putting it back is what tells Nitro's
                // listeners.
                car.ReplaceComponent(GameComponentsLookup.Nitro, nitro);
            }
            // On the removal pass Drift is gone, so currentTime keeps the last drift's length.
            if (car.hasDrift)
                car.nitroRegenDrift.currentTime = car.drift.time;
        }
    }
}
