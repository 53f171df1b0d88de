/*
 * Offers stateless helpers for 2D vectors that mirror those of Vector3Ext, sharing its normalising
 * threshold and handing the spring calculation over to it.
 */
using System.Numerics;

namespace Quillo.Engine.Mathematics;

/// <summary>Planar vector helpers (UI and top-down formulas); angles in degrees.</summary>
public static class Vector2Ext
{
    public static Vector2 Normalized(this Vector2 v)
    {
        var length = v.Length();
        return length > Vector3Ext.NormaliseThreshold ? v / length : Vector2.Zero;
    }

    public static float Angle(Vector2 from, Vector2 to)
    {
        // One square root of the multiplied squares gives the product of both lengths. Near zero
        // the angle is undefined, so 0 is returned.
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        // Rounding can push the cosine just past 1, where Acos would give NaN.
        return MathF.Acos(Mathf.Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>Positive when turning counter-clockwise from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        // The sign of the 2D cross product: (1,0) to (0,1) gives 1, hence +90. Parallel vectors
        // give 0, which counts as positive, so opposite ones yield +180.
        var sign = MathF.Sign(from.X * to.Y - from.Y * to.X);
        return Angle(from, to) * (sign == 0 ? 1f : sign);
    }

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        var sqr = vector.LengthSquared();
        // Comparing squares spares the root for short vectors. With a limit of 2, (3,4) is scaled
        // by 2/5 to (1.2,1.6).
        return sqr > maxLength * maxLength ? vector * (maxLength / MathF.Sqrt(sqr)) : vector;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var sqr = delta.LengthSquared();
        // The zero test prevents dividing by zero below. A negative step never counts as arriving
        // and moves away from the target.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + delta / MathF.Sqrt(sqr) * maxDistanceDelta;
    }

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathf.Clamp01(t));

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime,
        float maxSpeed, float deltaTime)
    {
        // Z is zero in every input, so the 3D spring stays in the plane and dropping Z loses
        // nothing.
        var velocity = new Vector3(currentVelocity, 0f);
        var result = Vector3Ext.SmoothDamp(new Vector3(current, 0f), new Vector3(target, 0f), ref velocity, smoothTime,
            maxSpeed, deltaTime);
        currentVelocity = new Vector2(velocity.X, velocity.Y);
        return new Vector2(result.X, result.Y);
    }
}
