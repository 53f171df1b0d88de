/*
 * Declares an empty class, unconnected to MachineGunActor by inheritance.
 */
namespace Quillo.Gameplay.Weapons;

public class MachineGunController
{
}
