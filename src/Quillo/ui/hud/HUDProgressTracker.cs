/*
 * Declares a plain class with no members, state or behaviour.
 */
namespace Quillo.Ui.Hud;

public class HUDProgressTracker
{
}
