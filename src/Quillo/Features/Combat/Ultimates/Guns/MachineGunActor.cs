using Quillo.Engine;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>Marks the machine gun's model on a car; its forward axis is where it fires.</summary>
public class MachineGunActor : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform[] shootPoints)
    {
        this.shootPoints = shootPoints;
    }

    public Transform[] shootPoints = System.Array.Empty<Transform>();
}
