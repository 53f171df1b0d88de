using System.Numerics;

namespace Quillo.Features.Driving;

/// <summary>One sample of <see cref="ZarvFrictionCurve"/>: its parameter and the (slip, force) point.</summary>
public struct WheelFrictionCurvePoint
{
    public float TValue;
    public Vector2 SlipForcePoint;
}
