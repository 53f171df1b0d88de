/*
 * Declares an empty class, unconnected to HarpoonProjectileController by inheritance.
 */
namespace Quillo.Gameplay.Weapons;

public class HarpoonUltimateController
{
}
