using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// Everything needed to draw one camera's picture, and the projections between the world and its screen.
/// World and view space are left-handed: +X right, +Y up, +Z forward (the camera looks along +Z of its
/// rotation). Clip space is OpenGL's (depth −1 at the near plane to 1 at the far plane). Screen pixels run from the
/// bottom-left corner of the target, y up; viewport points are 0..1 over the camera's own rectangle.
/// Matrices are System.Numerics row-vector matrices (p' = p × M).
/// </summary>
public struct CameraView
{
    public Vector3 Position;
    public Quaternion Rotation;
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView;
    public float NearClipPlane;
    public float FarClipPlane;
    public bool Orthographic;
    /// <summary>Half the vertical size of the view in world units, for an orthographic camera.</summary>
    public float OrthographicSize;
    /// <summary>The part of the target this camera draws into, normalised 0..1, bottom-left origin.</summary>
    public ScreenRect Viewport;
    /// <summary>Size of the whole target in pixels (the window, or the render texture).</summary>
    public int TargetWidth;
    public int TargetHeight;
    /// <summary>Where the picture goes: null for the screen.</summary>
    public RenderTexture? TargetTexture;
    public CameraClearFlags ClearFlags;
    public Color BackgroundColor;

    public static CameraView Perspective(Vector3 position, Quaternion rotation, float fieldOfView, int width, int height,
        float near = 0.3f, float far = 1000f) => new()
    {
        Position = position,
        Rotation = rotation,
        FieldOfView = fieldOfView,
        NearClipPlane = near,
        FarClipPlane = far,
        Viewport = ScreenRect.Unit,
        TargetWidth = width,
        TargetHeight = height,
        ClearFlags = CameraClearFlags.SolidColor,
        BackgroundColor = Color.black,
        OrthographicSize = 5f,
    };

    public readonly Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public readonly Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public readonly Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The camera's rectangle in target pixels.</summary>
    public readonly ScreenRect PixelRect => new(Viewport.x * TargetWidth, Viewport.y * TargetHeight,
        Viewport.width * TargetWidth, Viewport.height * TargetHeight);

    public readonly float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.height > 0f ? rect.width / rect.height : 1f;
        }
    }

    /// <summary>World to view space: the inverse of the camera's rotation and position; stays left-handed.</summary>
    public readonly Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(Rotation));
            world.Translation = Position;
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>View to clip space for a left-handed view looking along +Z.</summary>
    public readonly Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = NearClipPlane;
            var far = FarClipPlane;
            var depth = far - near;
            if (Orthographic)
            {
                var size = MathF.Max(1e-5f, OrthographicSize);
                return new Matrix4x4(
                    1f / (size * Aspect), 0, 0, 0,
                    0, 1f / size, 0, 0,
                    0, 0, 2f / depth, 0,
                    0, 0, -(far + near) / depth, 1);
            }
            var f = 1f / MathF.Tan(FieldOfView * (MathF.PI / 360f));
            return new Matrix4x4(
                f / Aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (far + near) / depth, 1,
                0, 0, -2f * far * near / depth, 0);
        }
    }

    public readonly Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>
    /// The point in viewport space: x and y 0..1 across the camera's rectangle, z the distance in front of the
    /// camera along its forward axis. A point behind the camera (z ≤ 0) projects mirrored, so check the flag.
    /// </summary>
    public readonly Vector3 WorldToViewportPoint(Vector3 world, out bool behind)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var viewZ = Vector3.Dot(world - Position, Forward);
        behind = viewZ <= 0f;
        var w = MathF.Abs(clip.W) > 1e-7f ? clip.W : 1e-7f;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, viewZ);
    }

    public readonly Vector3 WorldToViewportPoint(Vector3 world) => WorldToViewportPoint(world, out _);

    /// <summary>The point in target pixels (bottom-left origin), z the distance in front of the camera.</summary>
    public readonly Vector3 WorldToScreenPoint(Vector3 world, out bool behind)
    {
        var v = WorldToViewportPoint(world, out behind);
        var rect = PixelRect;
        return new Vector3(rect.x + v.X * rect.width, rect.y + v.Y * rect.height, v.Z);
    }

    public readonly Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, out _);

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public readonly Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ray = ViewportPointToRay(viewport.X, viewport.Y);
        var along = Vector3.Dot(ray.direction, Forward);
        var fromNear = Vector3.Dot(ray.origin - Position, Forward);
        return ray.origin + ray.direction * ((viewport.Z - fromNear) / MathF.Max(1e-7f, along));
    }

    /// <summary>The ray from the near plane through viewport point (x, y).</summary>
    public readonly Ray ViewportPointToRay(float x, float y)
    {
        Matrix4x4.Invert(ViewProjectionMatrix, out var inverse);
        var ndcX = x * 2f - 1f;
        var ndcY = y * 2f - 1f;
        var near = Unproject(new Vector4(ndcX, ndcY, -1f, 1f), inverse);
        var far = Unproject(new Vector4(ndcX, ndcY, 1f, 1f), inverse);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>The ray from the near plane through screen pixel (x, y), bottom-left origin.</summary>
    public readonly Ray ScreenPointToRay(Vector2 screen)
    {
        var rect = PixelRect;
        return ViewportPointToRay((screen.X - rect.x) / MathF.Max(1f, rect.width), (screen.Y - rect.y) / MathF.Max(1f, rect.height));
    }

    /// <summary>True when any part of the box may be inside the view volume (conservative plane test).</summary>
    public readonly bool IsVisible(in Bounds bounds)
    {
        var m = ViewProjectionMatrix;
        // Gribb–Hartmann planes from the columns of the row-vector matrix.
        return Inside(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41, bounds)
            && Inside(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41, bounds)
            && Inside(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42, bounds)
            && Inside(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42, bounds)
            && Inside(m.M14 + m.M13, m.M24 + m.M23, m.M34 + m.M33, m.M44 + m.M43, bounds)
            && Inside(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43, bounds);
    }

    private static bool Inside(float a, float b, float c, float d, in Bounds bounds)
    {
        var e = bounds.extents;
        var centre = bounds.center;
        var distance = a * centre.X + b * centre.Y + c * centre.Z + d;
        var radius = MathF.Abs(a) * e.X + MathF.Abs(b) * e.Y + MathF.Abs(c) * e.Z;
        return distance + radius >= 0f;
    }

    private static Vector3 Unproject(Vector4 ndc, in Matrix4x4 inverse)
    {
        var p = Vector4.Transform(ndc, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
