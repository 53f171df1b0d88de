/*
 * Tells the controller which player mark to show: after the rise, on landing, or at the swap call.
 */
namespace Quillo.Features.Combat.Ultimates.Drone;

public enum TeleportationStage
{
    Initialization = 0,
    Ready = 1,
    Teleporting = 2,
}
