/*
 * Declares an empty class that does not derive from UltimatePostEffectBase.
 */
namespace Quillo.Gameplay.Weapons;

public class UltimatePostEffectsController
{
}
