/*
 * Declares an empty class, with no state or behaviour of its own.
 */
namespace Quillo.Gameplay.Vehicle;

public class CarCamerasPreview
{
}
