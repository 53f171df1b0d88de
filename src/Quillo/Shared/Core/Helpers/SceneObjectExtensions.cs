using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;

namespace Quillo.Shared.Core.Helpers;

/// <summary>Placing cars on the ground; setting a scene object's layer and tag by name.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Puts the object on the named layer; false, changing nothing, without an object or a name.</summary>
    public static bool SetLayer(this SceneObject? sceneObject, string? layerName)
    {
        if (sceneObject == null || string.IsNullOrEmpty(layerName)) return false;
        sceneObject.layer = LayerMask.NameToLayer(layerName);
        return true;
    }

    /// <summary>Tags the object; false, changing nothing, without an object or a tag.</summary>
    public static bool SetTag(this SceneObject? sceneObject, string? tag)
    {
        if (sceneObject == null || string.IsNullOrEmpty(tag)) return false;
        sceneObject.tag = tag;
        return true;
    }

    // A scratch list per thread: two games on two threads place their cars at the same time.
    [ThreadStatic] private static List<ZarvWheelComponent>? t_wheels;

    // Read at each use: layer names belong to the running engine.
    private static int GroundMask => LayerMask.GetMask("Ground", "Obs", "Default");

    /// <summary>Finds the ground under <paramref name="position"/> and stands the car on it; over empty space nothing moves.</summary>
    public static void SetOnGround(this Transform placement, Vector3 position, Vector3 forward)
    {
        if (!Physics.Raycast(position + Vector3.UnitY, -Vector3.UnitY, out var hit, 1000f, GroundMask) &&
            !Physics.Raycast(position + 1000f * Vector3.UnitY, -Vector3.UnitY, out hit, 10000f, GroundMask))
            return;
        if (hit.point.LengthSquared() <= 1e-10f)
            return;
        placement.SetOnGround(position, forward, hit.point, hit.normal);
    }

    /// <summary>Stands the car with its lowest wheel on <paramref name="groundPosition"/>, heading along the slope.</summary>
    public static void SetOnGround(this Transform placement, Vector3 position, Vector3 forward, Vector3 groundPosition,
        Vector3 groundNormal)
    {
        var lowest = 100000f;
        var wheels = t_wheels ??= new List<ZarvWheelComponent>();
        wheels.Clear();
        placement.gameObject.GetComponentsInChildren(wheels, includeInactive: true);
        foreach (var wheel in wheels)
            lowest = MathF.Min(lowest, wheel.transform.position.Y - (wheel.wheelRadius + wheel.suspensionLength));
        // Without wheels the object itself rests on the point, rather than a hundred kilometres under it.
        var clearance = wheels.Count == 0 ? 0f : placement.position.Y - lowest;
        wheels.Clear();
        placement.position = new Vector3(position.X, groundPosition.Y + clearance, position.Z);

        var flat = new Vector3(forward.X, 0f, forward.Z);
        var heading = Vector3.Cross(groundNormal, Vector3.Cross(flat, Vector3.UnitY));
        placement.rotation = Quaternion.Identity;
        if (heading.LengthSquared() > 1e-10f)
            placement.forward = Vector3.Normalize(heading);
    }
}
