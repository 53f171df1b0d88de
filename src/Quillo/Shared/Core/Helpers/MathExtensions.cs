using System.Numerics;

namespace Quillo.Shared.Core.Helpers;

/// <summary>Component-wise absolute values, a sign, and the speed a garage screen shows.</summary>
public static class MathExtensions
{
    public static Vector2 Abs(this Vector2 v) => Vector2.Abs(v);

    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);

    public static Vector4 Abs(this Vector4 v) => Vector4.Abs(v);

    public static (int X, int Y) Abs(this (int X, int Y) v) => (Math.Abs(v.X), Math.Abs(v.Y));

    public static (int X, int Y, int Z) Abs(this (int X, int Y, int Z) v) => (Math.Abs(v.X), Math.Abs(v.Y), Math.Abs(v.Z));

    /// <summary>1 above 0, -1 below, 0 otherwise (not-a-number included).</summary>
    public static float Sign(float value) => value > 0f ? 1f : value < 0f ? -1f : 0f;

    /// <summary>A car's speed as the garage shows it: in kilometres per hour, or miles per hour.</summary>
    public static float Speedometer(float value, bool km) => km ? value * 3f : value * 3f / 1.6f;
}
