using System.Numerics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// Which camera-facing puffs a camera's picture can show, and how they are best drawn. A puff lies in the plane
/// facing the camera, so it is wholly out of view when its centre is farther than its reach beyond a side of the view,
/// or behind the eye. A puff whose colour adds nothing (faded out, or adding no light) leaves every pixel as it was.
/// </summary>
public readonly struct BillboardCulling
{
    /// <summary>Half the width in pixels above which a round puff is drawn as the octagon around its circle.</summary>
    public const float RoundPuffPixels = 2f;

    private readonly Vector3 _eye, _forward, _right, _up;
    private readonly float _tanX, _tanY, _pixelsAtOneMetre;
    private readonly bool _perspective;

    public BillboardCulling(in CameraView view)
    {
        _eye = view.Position;
        _forward = view.Forward;
        _right = view.Right;
        _up = view.Up;
        _perspective = !view.Orthographic;
        _tanY = MathF.Tan(view.FieldOfView * (MathF.PI / 360f));
        var heightPixels = MathF.Max(1f, view.TargetHeight * view.Viewport.height);
        _tanX = _tanY * (view.TargetWidth * view.Viewport.width) / heightPixels;
        _pixelsAtOneMetre = heightPixels / MathF.Max(1e-4f, 2f * _tanY);
    }

    /// <summary>Whether a puff of half width <paramref name="half"/> at <paramref name="at"/> can show any pixel.</summary>
    public bool InView(Vector3 at, float half)
    {
        if (!_perspective) return true;
        var to = at - _eye;
        var ahead = Vector3.Dot(to, _forward);
        // The square's corners reach half × √2 from its centre, all at the same depth.
        var reach = half * 1.5f;
        if (ahead < -reach) return false;
        return MathF.Abs(Vector3.Dot(to, _right)) <= ahead * _tanX + reach
            && MathF.Abs(Vector3.Dot(to, _up)) <= ahead * _tanY + reach;
    }

    /// <summary>
    /// Whether a round puff is worth its octagon: a few pixels across, its square's two triangles cost less than the
    /// octagon's six save.
    /// </summary>
    public bool WorthOctagon(Vector3 at, float half)
    {
        if (!_perspective) return true;
        var ahead = MathF.Max(Vector3.Dot(at - _eye, _forward), 1e-3f);
        return half * _pixelsAtOneMetre > RoundPuffPixels * ahead;
    }

    /// <summary>Whether a puff of this colour changes any pixel it covers.</summary>
    public static bool Shows(Color32 color, bool additive) =>
        color.a != 0 && (!additive || color.r != 0 || color.g != 0 || color.b != 0);
}
