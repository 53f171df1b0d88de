using System.Numerics;

namespace Quillo.Features.Hazards;

/// <summary>The lobbed arc of an inferno bottle under a gravity of 9.81, shared by real bottles and the aim preview.</summary>
public static class InfernoArc
{
    public const float Gravity = 9.81f;
    public const float SpeedBonus = 20f;

    /// <summary>
    /// The launch velocity from <paramref name="start"/> toward <paramref name="target"/> at speed
    /// <paramref name="speed"/>: straight along <paramref name="right"/> for a target above the start, else an arc
    /// that leaves along the line to the target and comes down on it.
    /// </summary>
    public static Vector3 Velocity(Vector3 right, Vector3 start, Vector3 target, float speed)
    {
        var b = speed + SpeedBonus;
        var dy = target.Y - start.Y;
        // A target level with or above the start has no throw that comes down on it (the flight time would be 0).
        if (dy >= 0f)
            return right * b;
        var dx = target.X - start.X;
        var dz = target.Z - start.Z;
        var h = MathF.Sqrt(dx * dx + dz * dz);
        // Straight down (or onto the start itself) there is no way to go sideways: the bottle is simply dropped.
        if (h < 1e-5f)
            return new Vector3(0f, b * MathF.Sin(MathF.Atan2(dy, h)), 0f);
        var theta = MathF.Atan2(dy, h);
        var vy = b * MathF.Sin(theta);
        var t1 = vy / Gravity;
        var peak = vy * t1 - Gravity / 2f * t1 * t1;
        var flight = t1 + MathF.Sqrt(MathF.Max(0f, 2f * (peak - dy) / Gravity));
        if (flight < 1e-5f)
            return right * b;
        var u = h / flight;
        return new Vector3(dx / h * u, vy, dz / h * u);
    }

    /// <summary>The point aimed at: <paramref name="distance"/> along <paramref name="right"/>, at the car's own height.</summary>
    public static Vector3 Target(Vector3 start, Vector3 right, float distance, float carHeight) =>
        new(start.X + right.X * distance, carHeight + right.Y * distance, start.Z + right.Z * distance);

    /// <summary>Where a bottle is <paramref name="time"/> seconds after launch.</summary>
    public static Vector3 At(Vector3 start, Vector3 velocity, float time) =>
        start + time * velocity + new Vector3(0f, -Gravity / 2f * time * time, 0f);
}
