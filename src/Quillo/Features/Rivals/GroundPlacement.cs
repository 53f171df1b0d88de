using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;

namespace Quillo.Features.Rivals;

/// <summary>Stands a car on the ground under a point: lowest wheel on the surface, heading tilted into the slope.</summary>
public static class GroundPlacement
{
    /// <summary>Finds the ground under <paramref name="position"/>; over empty space the car stays where it is.</summary>
    public static void SetOnGround(SceneObject placement, Vector3 position, Vector3 forward) =>
        placement.transform.SetOnGround(position, forward);

    public static void SetOnGround(SceneObject placement, Vector3 position, Vector3 forward, Vector3 groundPosition,
        Vector3 groundNormal) => placement.transform.SetOnGround(position, forward, groundPosition, groundNormal);
}
