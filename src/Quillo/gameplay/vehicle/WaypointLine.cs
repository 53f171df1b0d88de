/*
 * Declares an empty class; WaypointList is what holds route points.
 */
namespace Quillo.Gameplay.Vehicle;

public class WaypointLine
{
}
