/*
 * Declares an empty class, distinct from its Quillo.Gameplay.Weapons namesake.
 */
namespace Quillo.Gameplay.Weapons.Ultimates.Guns;

public class InfernoGunController
{
}
