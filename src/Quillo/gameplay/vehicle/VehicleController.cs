/*
 * Declares the type WrathOfRaLauncher searches for among its parents.
 */
namespace Quillo.Gameplay.Vehicle;

public class VehicleController
{
}
