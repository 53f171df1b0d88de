using System.Numerics;
using Quillo.Engine;

namespace Quillo.Tests.Journeys;

/// <summary>A player's eye for a spot on the road: which way to steer to drive over it.</summary>
internal static class DriverAim
{
    /// <summary>Heading errors below this many degrees are left alone.</summary>
    public const float DeadBand = 2f;

    /// <summary>−1 left, +1 right, 0 straight on, to bring <paramref name="target"/> dead ahead of <paramref name="car"/>.</summary>
    public static int Towards(Transform car, Vector3 target)
    {
        var wanted = target - car.position;
        var error = (MathF.Atan2(wanted.X, wanted.Z) - MathF.Atan2(car.forward.X, car.forward.Z)) * 180f / MathF.PI;
        while (error > 180f) error -= 360f;
        while (error < -180f) error += 360f;
        return error > DeadBand ? 1 : error < -DeadBand ? -1 : 0;
    }
}
