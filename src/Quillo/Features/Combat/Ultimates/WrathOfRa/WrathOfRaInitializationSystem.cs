/*
 * Compares, for a car whose WrathOfRa was added, replaced or removed, whether the ultimate is on
 * with whether its graphics are, and builds or releases what differs. WrathOfRaGraphics is the
 * mark that the build is done, so the repeated triggers of a running ultimate change nothing. The
 * damage area is made after the aura and released with it.
 */
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.WrathOfRa;

/// <summary>Puts the sun's effect and burning sphere on the caster when it starts, and takes them away when it ends.</summary>
public sealed class WrathOfRaInitializationSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public WrathOfRaInitializationSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.WrathOfRa.AddedOrRemoved());

    /// <summary>
    /// A car that has just lost WrathOfRa must pass too, or End would not run.
    /// </summary>
    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            if (car.hasWrathOfRa && !car.hasWrathOfRaGraphics)
                Start(car);
            else if (!car.hasWrathOfRa && car.hasWrathOfRaGraphics)
                End(car);
        }
    }

    private void Start(GameEntity car)
    {
        // Without a transform nothing is marked as built, so the next trigger tries again.
        if (PoolEffects.CarTransform(car) is not { } own)
            return;
        var w = car.wrathOfRa;
        var (effect, follower) = CasterAttachments.SpawnAura(_game, ETypePoolElement.WrathOfRaEffect, car, own, w.radius);
        car.AddWrathOfRaGraphics(effect, follower);

        var (controller, areaFollower) = CasterAttachments.CreateArea<WrathOfRaController>(_game, "WrathOfRa", own);
        // The area begins with no cars and fills from its own enter events.
        controller._entitiesOnTrigger.Clear();
        controller.Radius = w.radius;
        controller.Caster = car;
        controller.Game = _game;
        controller.Setup(w.damage);
        car.AddWrathOfRaController(controller, areaFollower);
    }

    private static void End(GameEntity car)
    {
        // The release needs the references held in the component, so the component is removed only
        // afterwards; the same order holds for the area below.
        CasterAttachments.ReleaseAura(car.wrathOfRaGraphics.t, car.wrathOfRaGraphics.graphicEntity);
        car.RemoveWrathOfRaGraphics();
        if (!car.hasWrathOfRaController)
            return;
        CasterAttachments.ReleaseArea(car.wrathOfRaController.wrathOfRaController, car.wrathOfRaController.gameEntity);
        car.RemoveWrathOfRaController();
    }
}
