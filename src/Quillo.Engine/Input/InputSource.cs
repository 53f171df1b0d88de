namespace Quillo.Engine.Input;

/// <summary>The kind of input the player used last; the family is set for gamepads only.</summary>
public readonly record struct InputSource(InputDevice device, GamepadFamily family)
{
    public static InputSource None => new(InputDevice.None, GamepadFamily.None);
}
