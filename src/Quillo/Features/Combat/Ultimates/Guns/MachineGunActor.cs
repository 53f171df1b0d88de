using Quillo.Engine;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>Marks the machine gun's model on a car; its forward axis is where it fires.</summary>
public class MachineGunActor : Behaviour
{
    public Transform[] shootPoints = System.Array.Empty<Transform>();
}
