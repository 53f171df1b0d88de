using System.Numerics;
using Quillo.Engine.Rendering;

namespace Quillo.Engine.Raylib.Rendering;

/// <summary>
/// The part of a camera's picture that hot air can bend, so that only it is copied for the haze to read: the rows
/// where the view can meet a hazy surface at a grazing angle and beyond the distance the haze fades in from (it bends
/// nothing else), cut to the surfaces' projected bounds and widened by the farthest the haze pushes its reads.
/// </summary>
internal static class HazeBand
{
    /// <summary>Columns and rows of view rays tried across the picture.</summary>
    private const int Columns = 9, Rows = 96;

    /// <summary>
    /// The rectangle, in target pixels from the bottom-left corner, inside the camera's <paramref name="x"/>,
    /// <paramref name="y"/>, <paramref name="w"/>, <paramref name="h"/>; false when no hazy pixel can show.
    /// </summary>
    public static bool Find(in CameraView view, int x, int y, int w, int h, ReadOnlySpan<(Bounds Bounds, Matrix4x4 World)> surfaces,
        float strength, out int bx, out int by, out int bw, out int bh)
    {
        bx = x; by = y; bw = w; bh = h;
        if (view.Orthographic)
            return true;
        float left = x, right = x + w, bottom = y, top = y + h;
        if (ProjectedBounds(view, surfaces, out var box))
        {
            left = MathF.Max(left, box.x);
            right = MathF.Min(right, box.xMax);
            bottom = MathF.Max(bottom, box.y);
            top = MathF.Min(top, box.yMax);
        }
        if (GrazingRows(view, surfaces, out var low, out var high))
        {
            bottom = MathF.Max(bottom, y + low * h);
            top = MathF.Min(top, y + high * h);
        }
        else return false;

        // The haze reads up to `strength` of the picture's height above a pixel and a third of that to either side.
        var reachUp = strength * view.TargetHeight + 2f;
        var reachSide = strength * 0.35f * view.TargetWidth + 2f;
        left = MathF.Max(x, MathF.Floor(left - reachSide));
        right = MathF.Min(x + w, MathF.Ceiling(right + reachSide));
        bottom = MathF.Max(y, MathF.Floor(bottom - 2f));
        top = MathF.Min(y + h, MathF.Ceiling(top + reachUp));
        if (right <= left || top <= bottom)
            return false;
        bx = (int)left;
        by = (int)bottom;
        bw = (int)right - bx;
        bh = (int)top - by;
        return true;
    }

    /// <summary>
    /// The share of the camera's height, from its bottom, between which some view ray can meet a hazy surface at a
    /// grazing angle beyond the distance where the haze fades in; false when none can. A ray's slope (the sine of its
    /// angle above level) must stay within the grazing limit and within what the surfaces' height span allows at that
    /// distance.
    /// </summary>
    private static bool GrazingRows(in CameraView view, ReadOnlySpan<(Bounds Bounds, Matrix4x4 World)> surfaces,
        out float low, out float high)
    {
        low = high = 0f;
        if (!HeightSpan(surfaces, out var bottom, out var top))
            return false;
        var eye = view.Position.Y;
        var lowest = MathF.Max(-HeatHazeShader.GrazingLimit, MathF.Min(0f, (bottom - eye) / HeatHazeShader.FadeInDistance));
        var highest = MathF.Min(HeatHazeShader.GrazingLimit, MathF.Max(0f, (top - eye) / HeatHazeShader.FadeInDistance));
        var tanY = MathF.Tan(view.FieldOfView * (MathF.PI / 360f));
        var tanX = tanY * view.Aspect;
        var forward = view.Forward;
        var rightAxis = view.Right;
        var up = view.Up;
        Span<float> previous = stackalloc float[Columns + 1];
        var first = -1;
        var last = -1;
        for (var row = 0; row <= Rows; row++)
        {
            var v = row / (float)Rows * 2f - 1f;
            var hit = false;
            for (var column = 0; column <= Columns; column++)
            {
                var u = column / (float)Columns * 2f - 1f;
                var slope = Vector3.Normalize(forward + rightAxis * (u * tanX) + up * (v * tanY)).Y;
                // The slopes between this row and the one below lie between theirs: a narrow band between two rows counts.
                var from = row == 0 ? slope : MathF.Min(slope, previous[column]);
                var to = row == 0 ? slope : MathF.Max(slope, previous[column]);
                if (from <= highest && to >= lowest)
                    hit = true;
                previous[column] = slope;
            }
            if (!hit)
                continue;
            if (first < 0) first = Math.Max(0, row - 1);
            last = row;
        }
        if (first < 0)
            return false;
        low = Math.Max(0, first - 1) / (float)Rows;
        high = Math.Min(Rows, last + 1) / (float)Rows;
        return true;
    }

    private static bool HeightSpan(ReadOnlySpan<(Bounds Bounds, Matrix4x4 World)> surfaces, out float bottom, out float top)
    {
        bottom = float.MaxValue;
        top = float.MinValue;
        foreach (var (bounds, world) in surfaces)
            for (var i = 0; i < 8; i++)
            {
                var y = Vector3.Transform(Corner(bounds, i), world).Y;
                bottom = MathF.Min(bottom, y);
                top = MathF.Max(top, y);
            }
        return bottom <= top;
    }

    private static Vector3 Corner(in Bounds bounds, int i)
    {
        var e = bounds.extents;
        return bounds.center + new Vector3((i & 1) == 0 ? -e.X : e.X, (i & 2) == 0 ? -e.Y : e.Y, (i & 4) == 0 ? -e.Z : e.Z);
    }

    /// <summary>The surfaces' bounds on screen, when every corner of them lies in front of the camera.</summary>
    private static bool ProjectedBounds(in CameraView view, ReadOnlySpan<(Bounds Bounds, Matrix4x4 World)> surfaces, out ScreenRect box)
    {
        box = default;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var (bounds, world) in surfaces)
        {
            for (var i = 0; i < 8; i++)
            {
                var point = view.WorldToScreenPoint(Vector3.Transform(Corner(bounds, i), world), out _);
                // A corner at or behind the near plane projects wrongly: then nothing is cut by the bounds.
                if (point.Z <= view.NearClipPlane)
                    return false;
                minX = MathF.Min(minX, point.X);
                maxX = MathF.Max(maxX, point.X);
                minY = MathF.Min(minY, point.Y);
                maxY = MathF.Max(maxY, point.Y);
            }
        }
        if (minX > maxX)
            return false;
        box = new ScreenRect(minX, minY, maxX - minX, maxY - minY);
        return true;
    }
}
