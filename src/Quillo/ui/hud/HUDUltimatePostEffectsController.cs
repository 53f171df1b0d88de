/*
 * Declares an empty class, with no state or behaviour of its own.
 */
namespace Quillo.Ui.Hud;

public class HUDUltimatePostEffectsController
{
}
