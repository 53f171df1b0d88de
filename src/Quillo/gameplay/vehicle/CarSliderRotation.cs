using System.Numerics;
using Quillo.Ecs.Garage;
using Quillo.Engine;

namespace Quillo.Gameplay.Vehicle;

/// <summary>
/// The garage gesture: a drag of at least 15 pixels since the pointer went down starts turning the car. The screen
/// that owns the area passes its pointer events in.
/// </summary>
public sealed class CarSliderRotation : Behaviour
{
    public float _needDistanceToActive = 15f;

    /// <summary>The context told to turn the car; the shared one when not set.</summary>
    public GarageContext? garage;

    private bool _active;
    private float _distance;

    public bool IsActive => _active;

    public void OnPointerDown() => ResetGesture();

    public void OnPointerUp() => ResetGesture();

    public void OnDrag(Vector2 delta)
    {
        _distance += delta.Length();
        if (_active || _distance < _needDistanceToActive)
            return;
        _active = true;
        (garage ?? Contexts.sharedInstance.garage).ReplaceGarageState(GarageStateComponent.eGarageState.RotateCar);
    }

    private void ResetGesture()
    {
        _distance = 0f;
        _active = false;
    }
}
