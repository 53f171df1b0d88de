using System.Numerics;

namespace Quillo.Features.Levels;

/// <summary>
/// A stretch of road under a toxic fog: while a car is inside it the player's screen turns green. It is one box over
/// the stretch, so the stretch must run nearly straight.
/// </summary>
public sealed class LevelPoisonZone
{
    /// <summary>Where the stretch begins and ends, metres along the road.</summary>
    public float from;
    public float to;

    /// <summary>The layout it belongs to (a mission's pattern); below zero it is in every layout.</summary>
    public int pattern = -1;

    public const float MinimumLength = 20f;
    public const float MaximumLength = 300f;

    /// <summary>How far the road may stray from the straight line between the stretch's ends, metres.</summary>
    public const float MaximumBend = 10f;

    /// <summary>Metres between the centreline samples the box is fitted to.</summary>
    public const float Step = 5f;

    /// <summary>
    /// The box over the stretch: its middle and heading on the ground, its length along the line between the ends
    /// and its width across, wide enough for the road's whole width wherever the road bends off that line; and how
    /// far the road bends off it.
    /// </summary>
    public (Vector3 Middle, Vector3 Along, float Length, float Width, float Bend) Box(LevelRoute route)
    {
        var a = route.PositionAt(from);
        var b = route.PositionAt(to);
        var along = (b - a) with { Y = 0f };
        var length = along.Length();
        along = length > 1e-3f ? along / length : Vector3.UnitX;
        var across = Vector3.Cross(Vector3.UnitY, along);
        var bend = 0f;
        var widest = 0f;
        for (var d = from; d <= to + 0.01f; d += Step)
        {
            var p = route.PositionAt(MathF.Min(d, to)) - a;
            bend = MathF.Max(bend, MathF.Abs(Vector3.Dot(p, across)));
            widest = MathF.Max(widest, route.WidthAt(MathF.Min(d, to)));
        }
        return ((a + b) * 0.5f, along, length, widest + bend * 2f + 2f, bend);
    }
}
