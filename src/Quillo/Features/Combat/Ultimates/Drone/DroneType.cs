namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>The kind of drone a car carries.</summary>
public enum DroneType
{
    Teleport = 0,
    Laser = 1,
    Freezer = 2,
}
