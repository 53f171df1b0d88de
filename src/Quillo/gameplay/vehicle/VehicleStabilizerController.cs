/*
 * Declares an empty class with no state of its own.
 */
namespace Quillo.Gameplay.Vehicle;

public class VehicleStabilizerController
{
}
