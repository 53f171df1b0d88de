/*
 * Declares a class without members, so it tracks no state.
 */
namespace Quillo.Gameplay.Vehicle;

public class WaypointProgressTracker
{
}
