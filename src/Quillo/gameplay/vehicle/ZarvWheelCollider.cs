/*
 * Declares an empty class that inherits no collider type.
 */
namespace Quillo.Gameplay.Vehicle;

public class ZarvWheelCollider
{
}
