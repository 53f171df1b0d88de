/*
 * Declares an empty class that keeps no weapon state.
 */
namespace Quillo.Gameplay.Weapons;

public class FlameThrowerController
{
}
