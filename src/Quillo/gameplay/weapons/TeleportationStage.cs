/*
 * Numbers three teleportation stages; a separate Ultimates.Drone enum matches it.
 */
namespace Quillo.Gameplay.Weapons;

public enum TeleportationStage
{
    Initialization = 0,
    Ready = 1,
    Teleporting = 2,
}
