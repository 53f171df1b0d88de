/*
 * Stores a box as two corners and derives the rest from them; the constructor keeps them as given,
 * so callers pass Min no greater than Max on each axis.
 */
using System.Numerics;

namespace Quillo.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly struct Bounds
{
    public readonly Vector3 Min;
    public readonly Vector3 Max;

    public Bounds(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z &&
        point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    /// <summary>
    /// Boxes that only touch count as intersecting: 0 to 1 meets 1 to 2.
    /// </summary>
    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public override string ToString() => $"Bounds({Min} .. {Max})";
}
