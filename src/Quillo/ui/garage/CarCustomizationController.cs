/*
 * Declares an empty class that carries no state or behaviour.
 */
namespace Quillo.Ui.Garage;

public class CarCustomizationController
{
}
