/*
 * Declares the type WrathOfRaInitializationSystem attaches to its burning area.
 */
namespace Quillo.Gameplay.Weapons;

public class WrathOfRaController
{
}
