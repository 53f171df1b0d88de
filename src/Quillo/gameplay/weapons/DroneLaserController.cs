/*
 * Declares an empty class, with no reference to DroneLaserSound.
 */
namespace Quillo.Gameplay.Weapons;

public class DroneLaserController
{
}
