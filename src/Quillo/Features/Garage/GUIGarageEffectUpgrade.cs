/*
 * Declares an empty class that holds no state or behaviour.
 */
namespace Quillo.Features.Garage;

public class GUIGarageEffectUpgrade
{
}
