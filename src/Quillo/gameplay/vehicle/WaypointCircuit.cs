/*
 * Declares an empty class, with no link to Waypoint here.
 */
namespace Quillo.Gameplay.Vehicle;

public class WaypointCircuit
{
}
