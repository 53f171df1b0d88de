/*
 * Turns a newly added curse ultimate into a rocket launch on the same car. Execute reads the
 * template name from the ultimate and calls Launch at once, or through a coroutine that first
 * waits on PendingSalvo when the car already holds a launch. Launch adds the template's components
 * to the car, then sets where the first pattern shoots from.
 */
using System.Collections;
using Quillo.Shared.Core.Entities;
using Quillo.Ecs;
using Quillo.Features.Combat.Ultimates.Drone;

namespace Quillo.Features.Combat.Ultimates.Cursing;

/// <summary>Using the curse gives the car the launch of its skull, from the car's start point.</summary>
public sealed class CurseInitializationSystem : ReactiveSystem<GameEntity>
{
    private readonly EntitySaveLoader? _loader;

    public CurseInitializationSystem(Contexts contexts, EntitySaveLoader? loader) : base(contexts.game) => _loader = loader;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CurseUltimate.Added());

    protected override bool Filter(GameEntity entity) => entity.hasCurseUltimate && entity.hasCurseUltimateController;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var pattern = car.curseUltimate.FlightPattern;
            if (string.IsNullOrEmpty(pattern))
                continue;
            // With no engine to run the coroutine, the launch goes ahead at once.
            if (car.hasLaunchRocket && Engine.Engine.CurrentOrNull is { } engine)
                engine.StartCoroutine(LaunchAfterTheSalvo(car, pattern));
            else
                Launch(car, pattern);
        }
    }

    private IEnumerator LaunchAfterTheSalvo(GameEntity car, string pattern)
    {
        yield return PendingSalvo.WaitFor(car);
        // The car may have been destroyed or lost its controller during the wait, so both are
        // checked again.
        if (car.isEnabled && car.hasCurseUltimateController)
            Launch(car, pattern);
    }

    private void Launch(GameEntity car, string pattern)
    {
        (_loader ?? EntitySaveLoader.Instance).AddComponentsFromTemplateName(car, pattern);
        // Read only after the template is applied; the controller's world position becomes a point
        // local to the car.
        if (car.hasLaunchRocket && car.launchRocket.patternsObject is { Length: > 0 } patterns
            && Drones.TransformOf(car) is { } t && car.curseUltimateController.Controller is { } controller)
            patterns[0].rocketShootPosition = t.InverseTransformPoint(controller.Position);
    }
}
