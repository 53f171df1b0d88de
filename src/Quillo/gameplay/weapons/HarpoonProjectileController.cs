/*
 * Declares a class without members, so it moves nothing itself.
 */
namespace Quillo.Gameplay.Weapons;

public class HarpoonProjectileController
{
}
