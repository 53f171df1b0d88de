using System.Numerics;

namespace Quillo.Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the whole window after the 3D picture. Its units come from a reference
/// resolution: the window is matched by width, by height or a blend (<see cref="matchWidthOrHeight"/> 0 = width,
/// 1 = height, blended on a logarithmic scale), so the canvas is <see cref="size"/> units big and one unit is
/// <see cref="scaleFactor"/> pixels. Canvases draw in <see cref="sortingOrder"/> (higher on top); a canvas inside
/// another draws with its parent unless <see cref="overrideSorting"/> gives it its own place in the order.
/// Disabling the canvas hides its tree and takes it out of hit-testing.
/// </summary>
public sealed class Canvas : Behaviour
{
    private Vector2 _referenceResolution = new(1920f, 1080f);
    private float _match;
    internal bool _layoutDirty = true;
    internal Vector2 _size = new(1920f, 1080f);
    internal float _scaleFactor = 1f;
    internal int _order;
    private static int s_created;

    public Canvas() => _order = Interlocked.Increment(ref s_created);

    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
            _layoutDirty = true;
        }
    }

    /// <summary>0 matches the window's width, 1 its height, values between blend the two.</summary>
    public float matchWidthOrHeight
    {
        get => _match;
        set { _match = Math.Clamp(value, 0f, 1f); _layoutDirty = true; }
    }

    public int sortingOrder { get; set; }

    /// <summary>For a canvas inside another: draw in its own turn by <see cref="sortingOrder"/>.</summary>
    public bool overrideSorting { get; set; }

    /// <summary>The canvas size in canvas units, for the window size last seen.</summary>
    public Vector2 size => isRootCanvas ? _size : GetComponent<RectTransform>()?.rect.size ?? _size;

    /// <summary>Window pixels per canvas unit.</summary>
    public float scaleFactor => isRootCanvas ? _scaleFactor : rootCanvas._scaleFactor;

    public bool isRootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>(true) == null;

    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null) root = c;
            }
            return root;
        }
    }

    /// <summary>Whether this canvas draws in its own turn (a root, or a nested canvas with its own order).</summary>
    internal bool drawsOnItsOwn => overrideSorting || isRootCanvas;

    /// <summary>Works out the scale and size for a window of <paramref name="width"/>×<paramref name="height"/> pixels.</summary>
    public void SetWindowSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var logW = MathF.Log2(width / _referenceResolution.X);
        var logH = MathF.Log2(height / _referenceResolution.Y);
        var scale = MathF.Pow(2f, logW + (logH - logW) * _match);
        var size = new Vector2(width / scale, height / scale);
        if (scale != _scaleFactor || size != _size) _layoutDirty = true;
        _scaleFactor = scale;
        _size = size;
    }

    /// <summary>A canvas point (units, y up) as a window pixel (y down from the top-left corner).</summary>
    public Vector2 CanvasToScreen(Vector2 point, int windowHeight) =>
        new(point.X * scaleFactor, windowHeight - point.Y * scaleFactor);

    /// <summary>A window pixel (y down from the top-left corner) as a canvas point.</summary>
    public Vector2 ScreenToCanvas(Vector2 pixel, int windowHeight) =>
        new(pixel.X / scaleFactor, (windowHeight - pixel.Y) / scaleFactor);

    protected override void OnEnable() => UiModule.Find()?.Register(this);

    protected override void OnDisable() => UiModule.Find()?.Unregister(this);

    /// <summary>Lays the canvas out now (layout groups, fitters, rectangles) if anything changed.</summary>
    public void ForceUpdateCanvases() => UiModule.Find()?.LayoutNow();
}
