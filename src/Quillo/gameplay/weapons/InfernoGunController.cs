/*
 * Declares an empty class, distinct from its namesake in Ultimates.Guns.
 */
namespace Quillo.Gameplay.Weapons;

public class InfernoGunController
{
}
