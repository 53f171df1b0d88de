using Quillo.Engine;

namespace Quillo.Gameplay.Weapons.Ultimates.Guns;

/// <summary>Marks the machine gun's model on a car; its forward axis is where it fires.</summary>
public class MachineGunActor : Behaviour
{
    public Transform[] shootPoints = System.Array.Empty<Transform>();
}
