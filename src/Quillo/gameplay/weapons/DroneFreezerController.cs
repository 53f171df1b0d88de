/*
 * Declares an empty class; it has no fields or methods.
 */
namespace Quillo.Gameplay.Weapons;

public class DroneFreezerController
{
}
