/*
 * Turns a slip into a grip force through two tables of precomputed points, one from zero to the
 * extremum and one from there to the asymptote. The constructor and the four shape setters refill
 * both tables through UpdateArrays; Evaluate picks a table by slip and hands it to Interpolate.
 * Stiffness is left out of the tables and multiplied in at the end, so changing it needs no
 * refill.
 */
using System.Numerics;

namespace Quillo.Features.Driving;

/// <summary>
/// A sampled grip curve: a rise to the extremum and a run to the asymptote, each as 50 Hermite samples, scaled by a
/// stiffness. Kept for tools; the wheels use <see cref="ZarvWheelFrictionCurve"/>.
/// </summary>
public sealed class ZarvFrictionCurve
{
    private float m_extremumSlip = 3f;
    private float m_extremumValue = 6000f;
    private float m_asymptoteSlip = 4f;
    private float m_asymptoteValue = 5500f;
    private float m_stiffness = 4f;
    private readonly int m_arraySize = 50;
    private readonly WheelFrictionCurvePoint[] m_extremePoints;
    private readonly WheelFrictionCurvePoint[] m_asymptotePoints;

    public ZarvFrictionCurve()
    {
        m_extremePoints = new WheelFrictionCurvePoint[m_arraySize];
        m_asymptotePoints = new WheelFrictionCurvePoint[m_arraySize];
        UpdateArrays();
    }

    public float extremumSlip { get => m_extremumSlip; set { m_extremumSlip = value; UpdateArrays(); } }
    public float extremumValue { get => m_extremumValue; set { m_extremumValue = value; UpdateArrays(); } }
    public float asymptoteSlip { get => m_asymptoteSlip; set { m_asymptoteSlip = value; UpdateArrays(); } }
    public float asymptoteValue { get => m_asymptoteValue; set { m_asymptoteValue = value; UpdateArrays(); } }
    public float stiffness { get => m_stiffness; set => m_stiffness = value; }

    /// <summary>
    /// The sign of the slip is dropped, so the caller must give the force its direction. With the
    /// defaults a slip of -5 lies past the asymptote and gives 5500 * 4 = 22000.
    /// </summary>
    public float Evaluate(float slip)
    {
        var s = MathF.Abs(slip);
        float force;
        if (s < m_extremumSlip) force = Interpolate(m_extremePoints, s);
        else if (s < m_asymptoteSlip) force = Interpolate(m_asymptotePoints, s);
        else force = m_asymptoteValue;
        return force * m_stiffness;
    }

    private void UpdateArrays()
    {
        var ext = new Vector2(m_extremumSlip, m_extremumValue);
        var asy = new Vector2(m_asymptoteSlip, m_asymptoteValue);
        var h = (m_asymptoteSlip - m_extremumSlip) * 0.5f + 1f;
        for (var i = 0; i < m_arraySize; i++)
        {
            // The parameter stops at 49 / 50 = 0.98, so the end point itself is not stored;
            // Interpolate holds the last sample's force for slips beyond it.
            var t = i / (float)m_arraySize;
            m_extremePoints[i] = new WheelFrictionCurvePoint
            {
                TValue = t,
                SlipForcePoint = Hermite(t, Vector2.Zero, ext, Vector2.Zero, new Vector2(m_extremumSlip * 0.5f + 1f, 0f)),
            };
            m_asymptotePoints[i] = new WheelFrictionCurvePoint
            {
                TValue = t,
                SlipForcePoint = Hermite(t, ext, asy, new Vector2(h, 0f), new Vector2(h, 0f)),
            };
        }
    }

    private static Vector2 Hermite(float t, Vector2 p0, Vector2 p1, Vector2 m0, Vector2 m1)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * p0 + (t3 - 2f * t2 + t) * m0 + (-2f * t3 + 3f * t2) * p1 + (t3 - t2) * m1;
    }

    /// <summary>Binary search on the slip coordinate, then a straight line between the two bracketing samples.</summary>
    private static float Interpolate(WheelFrictionCurvePoint[] points, float slip)
    {
        var lo = 0;
        var hi = points.Length - 1;
        if (slip <= points[lo].SlipForcePoint.X) return points[lo].SlipForcePoint.Y;
        if (slip >= points[hi].SlipForcePoint.X) return points[hi].SlipForcePoint.Y;
        // Needs the slips in rising order. Keeps lo at or below the slip and hi above it until
        // they are neighbours, at most six halvings for 50 samples.
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (points[mid].SlipForcePoint.X <= slip) lo = mid;
            else hi = mid;
        }
        var a = points[lo].SlipForcePoint;
        var b = points[hi].SlipForcePoint;
        var span = b.X - a.X;
        // Two samples with the same slip would divide by zero, so the lower one's force is used.
        return span > 0f ? a.Y + (b.Y - a.Y) * (slip - a.X) / span : a.Y;
    }
}
