namespace Quillo.Engine.Input;

/// <summary>
/// Gamepad buttons by position, not by label: South is the bottom face button whatever it is printed with.
/// </summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,

    /// <summary>The trigger as a button: down while its analog value is past the press point.</summary>
    LeftTrigger,
    RightTrigger,
    LeftStickPress,
    RightStickPress,
    Start,
    Select,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,

    /// <summary>Number of buttons; not a button.</summary>
    Count,
}
