namespace Quillo.Engine.Input;

/// <summary>The kinds of device a control belongs to.</summary>
public enum InputDevice
{
    None,
    Keyboard,
    Mouse,
    Gamepad,
}
