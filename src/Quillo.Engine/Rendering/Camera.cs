using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// A view of the world from its object's place, looking along its forward axis. Cameras draw in order of
/// <see cref="depth"/>, lowest first, each into its <see cref="rect"/> of the screen or of its
/// <see cref="targetTexture"/> (a minimap). Only renderers on layers in <see cref="cullingMask"/> are drawn.
/// The projections below are the same math the renderer draws with.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    internal RenderModule? _module;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public bool orthographic { get; set; }
    /// <summary>Half the vertical size of the view in world units, when orthographic.</summary>
    public float orthographicSize { get; set; } = 5f;
    public Color backgroundColor { get; set; } = Rgb.Hex(0xDDE6EF);
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;
    /// <summary>Bit per layer; a renderer is drawn when the bit of its object's layer is set.</summary>
    public int cullingMask { get; set; } = -1;
    /// <summary>
    /// How far away each layer's renderers are still drawn, by layer; 0 (or no table) leaves a layer to the far clip
    /// plane. A renderer whose bounds lie wholly beyond its layer's distance is left out.
    /// </summary>
    public float[]? layerCullDistances { get; set; }
    /// <summary>Draw order among cameras: lower first.</summary>
    public float depth { get; set; }
    public RenderTexture? targetTexture { get; set; }

    /// <summary>
    /// A camera drawing into a texture draws only every this many frames (at least 1), its picture held between:
    /// for a picture that needs no more (a map beside the screen).
    /// </summary>
    public int drawEveryFrames { get; set => field = Math.Max(1, value); } = 1;

    /// <summary>Whether the scene's full-screen looks (the colour filter) go over this camera's picture.</summary>
    public bool postProcessing { get; set; } = true;
    /// <summary>
    /// The renderers that glow over this camera's picture (none when null or empty): drawn after its surfaces,
    /// before the screen's image effects.
    /// </summary>
    public GlowBuffer? glowBuffer { get; set; }

    /// <summary>The part of the target drawn into, normalised 0..1 from the bottom-left.</summary>
    public ScreenRect rect { get; set; } = ScreenRect.Unit;

    /// <summary>The enabled camera tagged "MainCamera" (or, without one, the first enabled camera on the screen).</summary>
    public static Camera? main => Engine.CurrentOrNull?.GetModule<RenderModule>()?.MainCamera;

    public int pixelWidth => (int)MathF.Round(View.PixelRect.width);
    public int pixelHeight => (int)MathF.Round(View.PixelRect.height);
    public float aspect => View.Aspect;

    /// <summary>The camera as the renderer sees it this moment.</summary>
    public CameraView View
    {
        get
        {
            var (width, height) = TargetSize();
            return new CameraView
            {
                Position = transform.position,
                Rotation = transform.rotation,
                FieldOfView = fieldOfView,
                NearClipPlane = nearClipPlane,
                FarClipPlane = farClipPlane,
                Orthographic = orthographic,
                OrthographicSize = orthographicSize,
                Viewport = rect,
                TargetWidth = width,
                TargetHeight = height,
                TargetTexture = targetTexture,
                ClearFlags = clearFlags,
                BackgroundColor = backgroundColor,
            };
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => View.WorldToScreenPoint(position);
    public Vector3 WorldToScreenPoint(Vector3 position, out bool behind) => View.WorldToScreenPoint(position, out behind);
    public Vector3 WorldToViewportPoint(Vector3 position) => View.WorldToViewportPoint(position);
    public Vector3 WorldToViewportPoint(Vector3 position, out bool behind) => View.WorldToViewportPoint(position, out behind);
    public Vector3 ViewportToWorldPoint(Vector3 position) => View.ViewportToWorldPoint(position);
    public Ray ScreenPointToRay(Vector2 position) => View.ScreenPointToRay(position);
    public Ray ScreenPointToRay(Vector3 position) => View.ScreenPointToRay(new Vector2(position.X, position.Y));
    public Ray ViewportPointToRay(Vector3 position) => View.ViewportPointToRay(position.X, position.Y);
    /// <summary>True when the box may be inside the view volume.</summary>
    public bool IsVisible(in Bounds bounds) => View.IsVisible(bounds);

    protected override void OnEnable()
    {
        _module = RenderModule.Of(gameObject);
        _module?.AddCamera(this);
    }

    protected override void OnDisable()
    {
        _module?.RemoveCamera(this);
        _module = null;
    }

    private (int Width, int Height) TargetSize()
    {
        if (targetTexture != null) return (targetTexture.width, targetTexture.height);
        var module = _module ?? (Engine.CurrentOrNull?.GetModule<RenderModule>());
        return module != null ? (module.ScreenWidth, module.ScreenHeight) : (RenderModule.DefaultWidth, RenderModule.DefaultHeight);
    }
}
