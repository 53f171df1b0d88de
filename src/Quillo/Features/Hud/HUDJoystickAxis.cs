using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>
/// Steering by the floating stick with exponential shaping: the raw axis x enters as e^x; the result is 0 at the dead
/// zone's edge and ±1 from |x| = 1.2 on. The two sides are not symmetric, by design of the curve. Each frame it writes
/// the shaped value while the stick is off centre, and 0 once when it comes back.
/// </summary>
public sealed class HUDJoystickAxis : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const float EndNegativeExp = 0.3011942f;
    public const float EndPositiveExp = 3.320117f;

    public FloatingJoystick? _joystick;
    public float _deltaAxis = 0.2f;
    public float _startNegativeExp;
    public float _endNegativeExp;
    public float _startPositiveExp;
    public float _endPositiveExp;
    public float _previousTurnValue;

    public HUDJoystickAxis() : this(0.2f)
    {
    }

    public HUDJoystickAxis(float deadZone)
    {
        _deltaAxis = deadZone;
        _startNegativeExp = MathF.Exp(-deadZone);
        _endNegativeExp = EndNegativeExp;
        _startPositiveExp = MathF.Exp(deadZone);
        _endPositiveExp = EndPositiveExp;
    }

    /// <summary><paramref name="value"/> is e to the raw axis.</summary>
    public float GetTurnValue(float value) => value <= 1f
        ? Math.Clamp(-1f + (value - _endNegativeExp) / (_startNegativeExp - _endNegativeExp), -1f, 0f)
        : Math.Clamp((value - _startPositiveExp) / (_endPositiveExp - _startPositiveExp), 0f, 1f);

    /// <summary>The steering value for raw axis <paramref name="x"/>, or null when nothing is to be written.</summary>
    public float? Step(float x)
    {
        var value = MathF.Abs(x) < _deltaAxis ? 0f : GetTurnValue(MathF.Exp(x));
        float? written = value != 0f || _previousTurnValue != 0f ? value : null;
        _previousTurnValue = value;
        return written;
    }

    protected override void Update()
    {
        if (_joystick != null && Step(_joystick.Horizontal) is { } axis)
            Game.Contexts.input.ReplaceMoveSideInput(axis);
    }
}
