/*
 * Declares an empty class, with no state or behaviour yet.
 */
namespace Quillo.Ui.Garage;

public class CarBodyKitController
{
}
