using Quillo.Engine;

namespace Quillo.Features.Settings;

/// <summary>The joystick's response curve on or off.</summary>
public sealed class JoystickUseLogarithm : Behaviour
{
    public AnimatedToggle? _toggle;

    protected override void Start()
    {
        if (_toggle == null) return;
        _toggle.SetVisualState(ProgressCokies.ProgressData.useJoystickMath);
        _toggle.OnStateChange.AddListener(static on => ProgressCokies.ProgressData.useJoystickMath = on);
    }
}
