/*
 * Declares an empty class that holds no waypoints itself.
 */
namespace Quillo.Gameplay.Vehicle;

public class WaypointsController
{
}
