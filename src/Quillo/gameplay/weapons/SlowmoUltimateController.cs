/*
 * Declares an empty class that touches no Slowmo component.
 */
namespace Quillo.Gameplay.Weapons;

public class SlowmoUltimateController
{
}
