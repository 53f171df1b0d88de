using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// A touch pad that steers by <see cref="_rotationAxis"/> when touched and asks for nitro once the finger has
/// been swiping upwards long enough.
/// </summary>
public sealed class HUDNitroSlider : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private QuilloGame Game => QuilloGame.Of(this);

    public float _timeDrag = 0.15f;

    /// <summary>Canvas units of upward movement a drag event needs to count.</summary>
    public float _sensitivity = 2f;

    public float _rotationAxis;
    public float _timeRotationDrag = 0.05f;
    public bool _pressed;
    public float _currectTime;
    public bool _isActive;

    public void OnPointerDown(PointerEventData eventData)
    {
        Debug.Log("down");
        _currectTime = 0f;
        _isActive = false;
        _pressed = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.delta.Y >= _sensitivity) _currectTime += Time.deltaTime;
        if (_currectTime >= _timeDrag && !_isActive)
        {
            _isActive = true;
            Debug.Log("nitro start");
        }
    }

    protected override void Update()
    {
        var input = Game.Contexts.input;
        input.isNitroUseInput = input.isNitroUseInput || _isActive;
        if (_pressed && _currectTime < _timeRotationDrag) input.ReplaceMoveSideInput(_rotationAxis);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Debug.Log("up");
        _isActive = false;
        _pressed = false;
        _currectTime = 0f;
        Game.Contexts.input.ReplaceMoveSideInput(0f);
    }
}
