using Quillo.Engine;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>The one behaviour on a drone object: its entity, its anchor on the car, its car, and how it goes back on the anchor.</summary>
public interface IDrone
{
    GameEntity? Drone { get; set; }
    Transform? Home { get; set; }
    GameEntity? Owner { get; set; }
    void ResetDrone();
}
