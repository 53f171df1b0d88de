/*
 * Declares an empty class with no launching logic in it.
 */
namespace Quillo.Gameplay.Weapons;

public class BombVelcroLauncherController
{
}
