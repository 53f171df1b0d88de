using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Garage;

/// <summary>
/// The orbit shared by the views that show a car from a turning camera (the garage's and the main menu's): drags
/// become a damped turn, and the camera stands on a sphere around the car, looking at it.
/// </summary>
public static class CarOrbit
{
    /// <summary>
    /// The turn velocity after one drag report (screen pixels since the last one): the drag's direction, sharpened
    /// by cubing its axes, scaled by its size; the velocity moves most of the way towards it.
    /// </summary>
    public static Vector3 Dragged(Vector3 velocity, float axisX, float axisY)
    {
        var a = axisX * axisX * axisX;
        var b = axisY * axisY * axisY;
        var length = MathF.Sqrt(a * a + b * b);
        if (length > 0.00001f)
        {
            a /= length;
            b /= length;
        }
        else
        {
            a = 0f;
            b = 0f;
        }
        var m = MathF.Abs(axisX + axisY) * 0.5f;
        return velocity + (new Vector3(m * a, m * b, 0f) - velocity) * 0.7f;
    }

    /// <summary>One update: the velocity turns the view (the pitch within its limits) and fades by 5 %.</summary>
    public static void Turn(ref Vector3 rotation, ref Vector3 velocity, float sensitivity, float minPitch, float maxPitch)
    {
        rotation.X = Math.Clamp(rotation.X - sensitivity * velocity.Y, minPitch, maxPitch);
        rotation.Y += sensitivity * velocity.X;
        velocity *= 0.95f;
    }

    /// <summary>The camera's offset from the car for a distance: on a sphere, from the pitch (x) and the yaw (y) in degrees.</summary>
    public static Vector3 Offset(Vector3 rotation, float distance)
    {
        var pitch = rotation.X * MathF.PI / 180f;
        var onSphere = new Vector3(0f, MathF.Sin(pitch), MathF.Cos(pitch));
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotation.Y * MathF.PI / 180f);
        return Vector3.Transform(onSphere, yaw) * distance;
    }

    /// <summary>
    /// Puts the camera at <paramref name="distance"/> from the point <paramref name="aimHeight"/> framing radii above
    /// the car, looking at it turned by <paramref name="aimTurn"/> radians about its up.
    /// </summary>
    public static void Place(Transform camera, GarageCameraTarget group, Vector3 rotation, float radius, float distance,
        float aimHeight, float aimTurn)
    {
        var target = group.target;
        var centre = (target != null && EngineObject.IsAlive(target) ? target.position : group.transform.position) +
                     new Vector3(0f, radius * aimHeight, 0f);
        camera.position = centre + Offset(rotation, distance);
        var look = centre - camera.position;
        if (look.LengthSquared() > 1e-8f)
            camera.rotation = QuaternionExt.LookRotation(Vector3.Normalize(look), Vector3.UnitY) *
                              Quaternion.CreateFromAxisAngle(Vector3.UnitY, -aimTurn);
    }

    /// <summary>The turn (radians, about the camera's up) that puts the aim point at <paramref name="screenX"/> instead of the centre.</summary>
    public static float AimTurn(Camera? view, float screenX, float aspect)
    {
        if (view == null || MathF.Abs(screenX - 0.5f) < 0.001f)
            return 0f;
        var halfHeight = MathF.Tan(view.fieldOfView * 0.5f * MathF.PI / 180f);
        return MathF.Atan((screenX - 0.5f) * 2f * halfHeight * aspect);
    }
}
