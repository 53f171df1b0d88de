/*
 * Declares an empty class that holds no state or behaviour.
 */
namespace Quillo.Gameplay.Vehicle;

public class FinishCameraPattern
{
}
