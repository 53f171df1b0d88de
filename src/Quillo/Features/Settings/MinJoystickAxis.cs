using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>The joystick's smallest steering deflection, used while its response curve is off.</summary>
public sealed class MinJoystickAxis : Behaviour
{
    public Slider? _slider;

    protected override void Start()
    {
        if (_slider == null) return;
        _slider.SetValueWithoutNotify(ProgressCokies.ProgressData.minJoystickAxis);
        _slider.onValueChanged.AddListener(static value => ProgressCokies.ProgressData.minJoystickAxis = value);
    }
}
