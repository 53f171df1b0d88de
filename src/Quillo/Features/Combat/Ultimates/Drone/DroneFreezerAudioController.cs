using Quillo.Engine;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Where the ice drone's sounds would be played; it has none of its own.</summary>
public class DroneFreezerAudioController : Behaviour
{
    public void PlaySound() { }
}
