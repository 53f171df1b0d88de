/*
 * Starts the swap ultimate when its settings are added to a caster. Execute lets Drones.CanLaunch
 * choose the drone and target, then moves the settings onto the drone and gives it the rise that
 * DroneTeleportStartMovingSystem plays.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Sends the caster's swap drone up and off to its target when the ultimate is used, or gives the rage back.</summary>
public sealed class DroneTeleportInitializationSystem : ReactiveSystem<GameEntity>
{
    public DroneTeleportInitializationSystem(Contexts contexts) : base(contexts.game) { }

    /// <summary>
    /// Putting the settings on the drone raises this trigger too; the filter then asks for a
    /// current target and a vehicle.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DroneTeleportUltimateSettings.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasDroneTeleportUltimateSettings && entity.hasCurrentTarget && entity.hasVehicle;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var caster in entities)
        {
            if (!Drones.CanLaunch(caster, DroneType.Teleport, out var drone, out var target))
                continue;
            var s = caster.droneTeleportUltimateSettings;
            // Copied before the caster's component is removed, because s refers to that component.
            drone.ReplaceDroneTeleportUltimateSettings(s.FlightTime, s.ControlTime);
            caster.RemoveDroneTeleportUltimateSettings();
            // A rise of a quarter of a second, starting from zero.
            drone.ReplaceDroneTeleportStartMoving(0.25f, 0f);
            if (drone.hasGameObj && drone.gameObj.goTransform is { } t)
                Drones.Detach(t, caster);
            drone.ReplaceDroneTarget(target);
            drone.isDroneReady = false;
        }
    }
}
