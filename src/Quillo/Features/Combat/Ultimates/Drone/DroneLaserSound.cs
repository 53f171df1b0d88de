/*
 * Names the sounds that DroneLaserAudioController.PlaySound can be asked for.
 */
namespace Quillo.Features.Combat.Ultimates.Drone;

public enum DroneLaserSound
{
    Show = 0,
    StartMoving = 1,
    Shot = 2,
}
