namespace Quillo.Features.Driving;

/// <summary>How a wheel probes the ground under it.</summary>
public enum ZarvWheelSweepType
{
    RAY = 0,
    SPHERE = 1,
    CAPSULE = 2,
}
