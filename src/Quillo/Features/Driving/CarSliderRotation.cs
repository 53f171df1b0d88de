using System.Numerics;
using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// The garage gesture on a screen area: a drag of at least 15 pixels since the pointer went down starts turning the
/// car. The pointer's events arrive through the UI toolkit; the plain methods serve screens that forward their own.
/// </summary>
public sealed class CarSliderRotation : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private QuilloGame Game => QuilloGame.Of(this);

    public float _needDistanceToActive = 15f;

    /// <summary>The context told to turn the car; the shared one when not set.</summary>
    public GarageContext? garage;

    private bool _active;
    private float _distance;

    public bool IsActive => _active;

    public float Distance => _distance;

    public void OnPointerDown() => ResetGesture();

    public void OnPointerUp() => ResetGesture();

    public void OnDrag(Vector2 delta)
    {
        _distance += delta.Length();
        if (_active || _distance < _needDistanceToActive)
            return;
        _active = true;
        (garage ?? Game.Contexts.garage).ReplaceGarageState(GarageStateComponent.eGarageState.RotateCar);
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnPointerDown();

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => OnPointerUp();

    void IDragHandler.OnDrag(PointerEventData eventData) => OnDrag(eventData.delta);

    private void ResetGesture()
    {
        _distance = 0f;
        _active = false;
    }
}
