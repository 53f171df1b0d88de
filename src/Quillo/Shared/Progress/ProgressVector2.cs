/*
 * Carries a pair of floats between the stored XML and System.Numerics code, converting implicitly
 * both ways and comparing by value.
 */
using System.Numerics;

namespace Quillo.Progress;

/// <summary>A two-number vector in the stored form, its members written as the elements "x" and "y".</summary>
public struct ProgressVector2 : IEquatable<ProgressVector2>
{
    /// <summary>
    /// Field names double as stored element names, and ProgressXml skips readonly fields, so keep
    /// both names and leave them writable.
    /// </summary>
    public float x;
    public float y;

    public ProgressVector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public static implicit operator Vector2(ProgressVector2 value) => new(value.x, value.y);

    public static implicit operator ProgressVector2(Vector2 value) => new(value.X, value.Y);

    public static bool operator ==(ProgressVector2 a, ProgressVector2 b) => a.Equals(b);

    public static bool operator !=(ProgressVector2 a, ProgressVector2 b) => !a.Equals(b);

    /// <summary>
    /// Unlike == on floats, Equals matches NaN with NaN, so a vector holding NaN still equals
    /// itself.
    /// </summary>
    public readonly bool Equals(ProgressVector2 other) => x.Equals(other.x) && y.Equals(other.y);

    public override readonly bool Equals(object? obj) => obj is ProgressVector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);
}
