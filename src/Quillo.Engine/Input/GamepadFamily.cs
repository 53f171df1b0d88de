namespace Quillo.Engine.Input;

/// <summary>The kind of gamepad, recognised from the name the device reports.</summary>
public enum GamepadFamily
{
    None,
    Xbox,
    PlayStation,
    Switch,
    Generic,
}
