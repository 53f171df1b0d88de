/*
 * Starts the ice drone's dive when a car with a target and a vehicle gets the freezer settings.
 * Once Drones.CanLaunch has supplied drone and target, Execute moves the settings from the car to
 * the drone, then adds the target and the moving component. The latter sets off
 * DroneFreezerStartMovingSystem and puts the drone in DroneFreezerMovingSystem's group.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Sends the caster's ice drone diving at its target when the ultimate is used, or gives the rage back.</summary>
public sealed class DroneFreezerInitializationSystem : ReactiveSystem<GameEntity>
{
    public DroneFreezerInitializationSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DroneFreezerUltimateSettings.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasDroneFreezerUltimateSettings && entity.hasCurrentTarget && entity.hasVehicle;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var caster in entities)
        {
            if (!Drones.CanLaunch(caster, DroneType.Freezer, out var drone, out var target))
                continue;
            var s = caster.droneFreezerUltimateSettings;
            // Copied before the caster's own settings are removed; the speed is then read from the
            // drone's copy.
            drone.ReplaceDroneFreezerUltimateSettings(s.Speed, s.FreezingTime, s.FreezingRadius, s.Damage, s.RamDamage);
            caster.RemoveDroneFreezerUltimateSettings();
            drone.ReplaceDroneTarget(target);
            drone.ReplaceDroneFreezerMoving(drone.droneFreezerUltimateSettings.Speed);
        }
    }
}
