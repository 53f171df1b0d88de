using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>The joystick's smallest steering deflection, used while its response curve is off.</summary>
public sealed class MinJoystickAxis : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Slider? _slider;

    protected override void Start()
    {
        if (_slider == null) return;
        _slider.SetValueWithoutNotify(Game.Progress.ProgressData.minJoystickAxis);
        _slider.onValueChanged.AddListener(value => Game.Progress.ProgressData.minJoystickAxis = value);
    }
}
