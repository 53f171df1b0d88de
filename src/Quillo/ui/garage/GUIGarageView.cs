/*
 * Declares an empty public class with no state or behaviour.
 */
namespace Quillo.Ui.Garage;

public class GUIGarageView
{
}
