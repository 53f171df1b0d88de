/*
 * Declares a class without members; it stores no route data.
 */
namespace Quillo.Gameplay.Vehicle;

public class Waypoint
{
}
