using Quillo.Game;
using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;

namespace Quillo.Features.Hud;

/// <summary>
/// The on-screen stick: pressed and dragged, its knob follows the pointer within the ring and the car steers by
/// the knob's sideways deflection, shaped by the player's joystick settings; let go, the knob springs back and
/// the wheel straightens.
/// </summary>
public sealed class HUDJoystick : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RectTransform? _handle;
    public bool _pressed;

    /// <summary>The knob's deflection, each axis in -1..1 (length at most 1).</summary>
    public Vector2 Deflection { get; private set; }

    /// <summary>The sideways deflection times the stored sensitivity.</summary>
    public float Horizontal => Deflection.X * Game.Progress.ProgressData.sensitivity;

    public void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        Follow(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_pressed) Follow(eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        Deflection = Vector2.Zero;
        if (_handle != null) _handle.anchoredPosition = Vector2.Zero;
        Game.Contexts.input.ReplaceMoveSideInput(0f);
    }

    // The window losing the focus may swallow the release: the stick lets go, as the steering buttons do.
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (_pressed) OnPointerUp(null!);
    }

    protected override void Update()
    {
        if (!_pressed) return;
        var data = Game.Progress.ProgressData;
        Game.Contexts.input.ReplaceMoveSideInput(HUDJoystickRotation.Shape(Horizontal, data.useJoystickMath, data.minJoystickAxis));
    }

    // The pointer in window pixels (y up), as a deflection from the ring's centre.
    private void Follow(Vector2 pixel)
    {
        var rect = RectTransform.Of(gameObject);
        var scale = rect.rootCanvas?.scaleFactor ?? 1f;
        var world = rect.worldRect;
        var radius = MathF.Max(1f, world.width * 0.5f);
        var offset = (pixel / scale - world.center) / radius;
        if (offset.Length() > 1f) offset = Vector2.Normalize(offset);
        Deflection = offset;
        if (_handle != null) _handle.anchoredPosition = offset * rect.rect.width * 0.5f;
    }
}
