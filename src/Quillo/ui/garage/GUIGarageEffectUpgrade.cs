/*
 * Declares an empty plain class, not derived from Behaviour.
 */
namespace Quillo.Ui.Garage;

public class GUIGarageEffectUpgrade
{
}
