using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Gameplay.Vehicle;

/// <summary>Puts a car down on the ground under a point, its lowest wheel resting on the surface, heading along the slope.</summary>
public static class CarGroundPlacement
{
    /// <summary>The layers a car can stand on: default, ground and obstacles.</summary>
    public const int GroundMask = (1 << 0) | (1 << VehicleLayers.Ground) | (1 << VehicleLayers.Obs);

    private static readonly List<ZarvWheelComponent> s_wheels = new();

    /// <summary>Leaves the car where it is when there is no ground under the point.</summary>
    public static void SetOnGround(Transform placement, Vector3 position, Vector3 forward)
    {
        if (!Physics.Raycast(position + Vector3.UnitY, -Vector3.UnitY, out var hit, 1000f, GroundMask)
            && !Physics.Raycast(position + new Vector3(0f, 1000f, 0f), -Vector3.UnitY, out hit, 10000f, GroundMask))
            return;
        // A hit at the origin exactly is what a cast reports for a shape it could not place.
        if (hit.point.LengthSquared() < 1e-10f)
            return;
        SetOnGround(placement, position, forward, hit.point, hit.normal);
    }

    public static void SetOnGround(Transform placement, Vector3 position, Vector3 forward, Vector3 groundPosition,
        Vector3 groundNormal)
    {
        var lowest = 100000f;
        s_wheels.Clear();
        placement.gameObject.GetComponentsInChildren(s_wheels, includeInactive: true);
        foreach (var wheel in s_wheels)
            lowest = MathF.Min(lowest, wheel.transform.position.Y - (wheel.wheelRadius + wheel.suspensionLength));
        // Without wheels the object itself rests on the point, rather than a hundred kilometres under it.
        var clearance = s_wheels.Count == 0 ? 0f : placement.position.Y - lowest;
        s_wheels.Clear();
        placement.position = new Vector3(position.X, groundPosition.Y + clearance, position.Z);

        var flat = new Vector3(forward.X, 0f, forward.Z);
        var heading = Vector3.Cross(groundNormal, Vector3.Cross(flat, Vector3.UnitY));
        placement.rotation = Quaternion.Identity;
        if (heading.LengthSquared() > 1e-10f)
            placement.forward = Vector3.Normalize(heading);
    }
}
