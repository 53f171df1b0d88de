using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Gameplay.Vehicle;
using PhysicsQuery = Quillo.Engine.Physics.Physics;

namespace Quillo.Gameplay.Enemies;

/// <summary>Stands a car on the ground under a point: lowest wheel on the surface, heading tilted into the slope.</summary>
public static class GroundPlacement
{
    /// <summary>Finds the ground under <paramref name="position"/>; over empty space the car stays where it is.</summary>
    public static void SetOnGround(SceneObject placement, Vector3 position, Vector3 forward)
    {
        var mask = LayerMask.GetMask("Ground", "Obs", "Default");
        var down = -Vector3.UnitY;
        if (!PhysicsQuery.Raycast(position + Vector3.UnitY, down, out var hit, 1000f, mask) &&
            !PhysicsQuery.Raycast(position + Vector3.UnitY * 1000f, down, out hit, 10000f, mask))
            return;
        // A hit exactly at the origin is what a query without a world reports.
        if (hit.point.LengthSquared() <= 1e-10f)
            return;
        SetOnGround(placement, position, forward, hit.point, hit.normal);
    }

    public static void SetOnGround(SceneObject placement, Vector3 position, Vector3 forward, Vector3 groundPosition,
        Vector3 groundNormal)
    {
        var t = placement.transform;
        var lowest = 100000f;
        foreach (var wheel in placement.GetComponentsInChildren<ZarvWheelComponent>())
            lowest = MathF.Min(lowest, wheel.transform.position.Y - (wheel.wheelRadius + wheel.suspensionLength));
        var clearance = t.position.Y - lowest;
        t.position = new Vector3(position.X, groundPosition.Y + clearance, position.Z);
        t.rotation = Quaternion.Identity;
        var heading = Vector3.Cross(groundNormal, Vector3.Cross(forward with { Y = 0f }, Vector3.UnitY));
        if (heading.LengthSquared() > 1e-10f)
            t.forward = heading;
    }
}
