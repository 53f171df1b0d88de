/*
 * Numbers the same three stages as Quillo.Gameplay.Weapons.TeleportationStage, separately.
 */
namespace Quillo.Gameplay.Weapons.Ultimates.Drone;

public enum TeleportationStage
{
    Initialization = 0,
    Ready = 1,
    Teleporting = 2,
}
