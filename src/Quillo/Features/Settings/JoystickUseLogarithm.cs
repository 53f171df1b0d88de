/*
 * Shows the stored joystick curve flag on a toggle, then listens for changes and writes them to
 * the progress data; showing it first keeps that from writing back.
 */
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>The joystick's response curve on or off.</summary>
public sealed class JoystickUseLogarithm : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public AnimatedToggle? _toggle;

    protected override void Start()
    {
        if (_toggle == null) return;
        _toggle.SetVisualState(Game.Progress.ProgressData.useJoystickMath);
        _toggle.OnStateChange.AddListener(on => Game.Progress.ProgressData.useJoystickMath = on);
    }
}
