/*
 * Declares a class without members, so it launches nothing itself.
 */
namespace Quillo.Gameplay.Weapons;

public class FireBottleLauncher
{
}
