/*
 * Ends an ice drone's outing at once, whether it was waiting or diving, when its return flag is
 * added. Execute resets the object through its controller, strips the show, moving and target
 * components, and clears the flags.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Puts an ice drone back onto its anchor at once and plays its spawn there.</summary>
public sealed class DroneFreezerReturnToHomeSystem : ReactiveSystem<GameEntity>
{
    public DroneFreezerReturnToHomeSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DroneReturnToHome.Added());

    protected override bool Filter(GameEntity entity) => entity.isDroneFreezer && entity.hasDroneFreezerController;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var drone in entities)
        {
            var controller = drone.droneFreezerController.Controller;
            if (controller != null)
            {
                controller.Trails = false;
                controller.ResetDrone();
            }
            if (drone.hasDroneFreezerShow)
                drone.RemoveDroneFreezerShow();
            if (drone.hasDroneFreezerMoving)
                drone.RemoveDroneFreezerMoving();
            if (drone.hasDroneTarget)
                drone.RemoveDroneTarget();
            // Cleared so that setting it again counts as a new addition; clearing busy below lets
            // DroneFreezerReadySystem send the drone out again.
            drone.isDroneReturnToHome = false;
            drone.isDroneBusy = false;
            // Comes after ResetDrone, which hides the object; this call shows it again.
            controller?.PlaySpawnAnim();
        }
    }
}
