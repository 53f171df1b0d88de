/*
 * Turns a RocketRage component added to a car into a timed salvo. Execute rewinds the car's
 * barrels and sets one timer per rocket; when a timer runs out, Shot takes the next barrel and
 * writes a one-rocket LaunchRocket request onto the car. The timers keep the car, its controller
 * and the launch data they were given, so Shot does not read the RocketRage component again.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// The rocket ultimate's salvo: one single-rocket launch request per rocket, spaced in game time, each from the
/// next barrel on the car and each weaving on its way. The launcher fires every request at its next run.
/// </summary>
public sealed class RocketRageSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public RocketRageSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RocketRage.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasRocketRage && entity.hasRocketLauncherUltimateController;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var controller = car.rocketLauncherUltimateController.Controller;
            var launch = car.rocketRage.LaunchRocket;
            var weave = car.rocketRage.LaunchSinusoidMovement;
            // An empty barrel list has to stop here: GetAvailableBarrel takes its index modulo the
            // list's count, which would divide by zero.
            if (controller == null || controller._barrels.Count == 0 || launch == null
                || launch.patternsObject is not { Length: > 0 } patterns)
                continue;
            controller.Prepare();
            var pattern = patterns[0];
            // With 3 launches and a delay of 0.2 the timers get 0, 0.2 and 0.4. All of them share
            // the first pattern.
            for (var i = 0; i < launch.launches; i++)
                _contexts.game.CreateEntity().AddTimerThread(i * launch.delayLaunch,
                    () => Shot(car, controller, launch, pattern, weave), false);
        }
    }

    private static void Shot(GameEntity car, RocketLauncherUltimateController controller,
        LaunchRocketComponent launch, RocketLauncherComponent.RocketLauncherObj pattern, LaunchSinusoidMovement? weave)
    {
        // The car's entity can be gone by the time a later timer runs out.
        if (!car.isEnabled)
            return;
        var barrel = controller.GetAvailableBarrel();
        var carTransform = car.hasGameObj ? car.gameObj.goTransform : null;
        // Worked out at the moment of the shot, so the point fits wherever the car has driven
        // since the salvo began.
        var local = barrel.ShootPoint != null && carTransform != null
            ? carTransform.InverseTransformPoint(barrel.ShootPoint.position)
            : Vector3.Zero;
        // Built anew for each shot, so a barrel's position is not written into the pattern the
        // whole salvo shares.
        var shot = new RocketLauncherComponent.RocketLauncherObj
        {
            damage = pattern.damage,
            rocketShootPosition = local,
            initialRotation = pattern.initialRotation,
            rocketTemplate = pattern.rocketTemplate,
            graphicsRocket = pattern.graphicsRocket,
            impulseRocket = pattern.impulseRocket,
        };
        car.ReplaceLaunchRocket(1, launch.stepRotation, 0f, launch.scatter, new[] { shot });
        if (weave != null)
            car.ReplaceLaunchSinusoidMovement(weave.x, weave.y);
        barrel.ShootEffect?.Emit(1);
    }
}
