namespace Quillo.Engine.Input.Actions;

/// <summary>What a control reads from the devices.</summary>
public enum InputControlKind
{
    Key,

    /// <summary>Either of two keys (left and right shift, ctrl, alt).</summary>
    KeyPair,
    MouseButton,
    MousePosition,
    MouseDelta,
    MouseScroll,
    GamepadButton,
    GamepadTrigger,
    GamepadStick,
    GamepadDpad,
}
