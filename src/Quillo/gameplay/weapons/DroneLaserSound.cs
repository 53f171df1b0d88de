/*
 * Names three drone laser sounds by fixed numbers, 0 to 2.
 */
namespace Quillo.Gameplay.Weapons;

public enum DroneLaserSound
{
    Show = 0,
    StartMoving = 1,
    Shot = 2,
}
