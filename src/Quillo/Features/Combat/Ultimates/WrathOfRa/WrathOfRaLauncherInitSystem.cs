/*
 * Passes a car's rage to its launcher's SetSun whenever the Rage component changes.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.WrathOfRa;

/// <summary>The sun follows its car's rage.</summary>
public sealed class WrathOfRaLauncherInitSystem : ReactiveSystem<GameEntity>
{
    public WrathOfRaLauncherInitSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Rage.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasWrathOfRaLauncher;

    protected override void Execute(List<GameEntity> entities)
    {
        // The trigger also fires when Rage is removed; there is no value to read then, so the sun
        // keeps its last look.
        foreach (var car in entities)
            if (car.hasRage)
                car.wrathOfRaLauncher.Launcher?.SetSun(car.rage.Value);
    }
}
