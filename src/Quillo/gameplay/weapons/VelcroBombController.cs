/*
 * Declares a class without members, so it keeps no target.
 */
namespace Quillo.Gameplay.Weapons;

public class VelcroBombController
{
}
