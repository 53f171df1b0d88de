/*
 * Declares an empty class, with no reference to TeleportationStage.
 */
namespace Quillo.Gameplay.Weapons;

public class DroneTeleportController
{
}
