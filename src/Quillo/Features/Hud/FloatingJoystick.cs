using Quillo.Game;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;

namespace Quillo.Features.Hud;

/// <summary>
/// The stick that comes to the pointer: pressed anywhere in its area, the ring centres itself on the press (as far as
/// the area lets it) and the knob follows the drag within the ring; let go, the knob springs back and the ring
/// returns, dimmed, to its resting place. Hidden with its area, or the window losing the focus, a held stick lets go.
/// </summary>
public sealed class FloatingJoystick : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The ring: a child of the area anchored at its bottom-left corner, pivot at its centre.</summary>
    public RectTransform? _background;

    /// <summary>The knob: a child of the ring, at its centre when the stick is at rest.</summary>
    public RectTransform? _handle;

    /// <summary>Where the ring waits between presses, in the area's units from its bottom-left corner.</summary>
    public Vector2 _restPosition;

    /// <summary>The ring's look at rest and while held.</summary>
    public Image? _ring;
    public Color _restColor;
    public Color _heldColor;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? background, RectTransform? handle, Vector2 restPosition, Image? ring,
        Color restColor, Color heldColor)
    {
        _background = background;
        _handle = handle;
        _restPosition = restPosition;
        _ring = ring;
        _restColor = restColor;
        _heldColor = heldColor;
    }

    /// <summary>Run when a press starts and ends on the stick.</summary>
    public Action? OnPointDown;
    public Action? OnPointUp;

    public bool Pressed { get; private set; }

    /// <summary>The knob's deflection, each axis in -1..1 (length at most 1).</summary>
    public Vector2 Deflection { get; private set; }

    /// <summary>The sideways deflection times the stored sensitivity.</summary>
    public float Horizontal => Deflection.X * (Game.Progress.IsOpen ? Game.Progress.ProgressData.sensitivity : 1f);

    protected override void Awake() => Rest();

    public void OnPointerDown(PointerEventData eventData)
    {
        Pressed = true;
        if (_ring != null) _ring.color = _heldColor;
        if (_background != null)
        {
            var area = RectTransform.Of(gameObject);
            var world = area.worldRect;
            var local = area.rect;
            var unit = local.width > 0f ? world.width / local.width : 1f;
            var at = (Canvas(eventData.position) - world.min) / unit;
            var half = _background.sizeDelta * 0.5f;
            _background.anchoredPosition = new Vector2(
                Math.Clamp(at.X, half.X, MathF.Max(half.X, local.width - half.X)),
                Math.Clamp(at.Y, half.Y, MathF.Max(half.Y, local.height - half.Y)));
        }
        Follow(eventData.position);
        OnPointDown?.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Pressed) Follow(eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!Pressed) return;
        Rest();
        OnPointUp?.Invoke();
    }

    protected override void OnDisable() => LetGo();

    // The window losing the focus may swallow the release: the stick lets go, as the steering buttons do.
    protected override void OnApplicationFocus(bool hasFocus) => LetGo();

    private void LetGo()
    {
        if (!Pressed) return;
        Rest();
        OnPointUp?.Invoke();
    }

    private void Rest()
    {
        Pressed = false;
        Deflection = Vector2.Zero;
        if (_handle != null) _handle.anchoredPosition = Vector2.Zero;
        if (_background != null) _background.anchoredPosition = _restPosition;
        if (_ring != null) _ring.color = _restColor;
    }

    // A window pixel (y up) in canvas units.
    private Vector2 Canvas(Vector2 pixel) => pixel / (RectTransform.Of(gameObject).rootCanvas?.scaleFactor ?? 1f);

    // The pointer as a deflection from the ring's centre.
    private void Follow(Vector2 pixel)
    {
        if (_background == null) return;
        var world = _background.worldRect;
        var radius = MathF.Max(1f, world.width * 0.5f);
        var offset = (Canvas(pixel) - world.center) / radius;
        if (offset.Length() > 1f) offset = Vector2.Normalize(offset);
        Deflection = offset;
        if (_handle != null) _handle.anchoredPosition = offset * _background.rect.width * 0.5f;
    }
}
