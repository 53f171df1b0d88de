/*
 * Reacts when laser settings are added to a caster that has a target and a vehicle, and hands the
 * attack to its drone. Settings and target go onto the drone entity, the hovering state is dropped
 * and a rise begins. DroneLaserStartMovingSystem takes over from there and starts the chase and
 * the fire.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Sends the caster's gun drone up and after its target when the ultimate is used, or gives the rage back.</summary>
public sealed class DroneLaserInitializationSystem : ReactiveSystem<GameEntity>
{
    public DroneLaserInitializationSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DroneLaserUltimateSettings.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasDroneLaserUltimateSettings && entity.hasCurrentTarget && entity.hasVehicle;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var caster in entities)
        {
            if (!Drones.CanLaunch(caster, DroneType.Laser, out var drone, out var target))
                continue;
            var s = caster.droneLaserUltimateSettings;
            // The values in s belong to the caster's component, so they are copied to the drone
            // before that component is removed.
            drone.ReplaceDroneLaserUltimateSettings(s.Damage, s.ShotDelay, s.AttackRadius, s.LifeTime, s.Speed);
            caster.RemoveDroneLaserUltimateSettings();
            drone.ReplaceDroneTarget(target);
            if (drone.hasGameObj && drone.gameObj.goTransform is { } t)
                Drones.Detach(t, caster);
            if (drone.hasDroneLaserController && drone.droneLaserController.Controller is { } controller)
                controller.Damage = drone.droneLaserUltimateSettings.Damage;
            if (drone.hasDroneLaserShow)
                drone.RemoveDroneLaserShow();
            // The rise lasts 0.25 seconds, counted from zero.
            drone.ReplaceDroneLaserStartMoving(0.25f, 0f);
            drone.isDroneReady = false;
        }
    }
}
