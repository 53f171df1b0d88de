using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Puts a car down on the ground under a point, its lowest wheel resting on the surface, heading along the slope.</summary>
public static class CarGroundPlacement
{
    /// <summary>The layers a car can stand on: default, ground and obstacles.</summary>
    public const int GroundMask = (1 << 0) | (1 << VehicleLayers.Ground) | (1 << VehicleLayers.Obs);

    /// <summary>Leaves the car where it is when there is no ground under the point.</summary>
    public static void SetOnGround(Transform placement, Vector3 position, Vector3 forward) =>
        placement.SetOnGround(position, forward);

    public static void SetOnGround(Transform placement, Vector3 position, Vector3 forward, Vector3 groundPosition,
        Vector3 groundNormal) => placement.SetOnGround(position, forward, groundPosition, groundNormal);
}
