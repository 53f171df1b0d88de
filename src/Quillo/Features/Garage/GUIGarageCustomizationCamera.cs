using System.Numerics;
using Quillo.Engine;

namespace Quillo.Features.Garage;

/// <summary>
/// The customisation's view of the car: while the customisation is open the camera stands a little turned from the
/// garage's view, and when it closes the view eases back to where it stood when the customisation opened.
/// </summary>
public sealed class GUIGarageCustomizationCamera : Behaviour
{
    /// <summary>Degrees the camera stands turned while the customisation is open.</summary>
    public const float Turn = -10f;

    public GUIRotateCar? _rotateCar;

    /// <summary>Takes the garage's one view of the car, which this moves.</summary>
    public void SetupRotateCar(GUIRotateCar? rotateCar) => _rotateCar = rotateCar;

    private Vector3 _startRotation;
    private bool _enabled;

    public void EnableWindow()
    {
        if (_rotateCar == null || _enabled)
            return;
        _enabled = true;
        _startRotation = _rotateCar.Rotation;
        _rotateCar.YawOffset = Turn;
    }

    public void DisableWindow()
    {
        if (_rotateCar == null || !_enabled)
            return;
        _enabled = false;
        _rotateCar.YawOffset = 0f;
        _rotateCar.RestoreTo(_startRotation, _rotateCar.Zoom);
    }
}
