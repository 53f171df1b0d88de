namespace Quillo.Engine.Input;

/// <summary>
/// Follows which device the player is using: a key press makes it the keyboard; a mouse click, movement or
/// wheel the mouse; a gamepad button, or a stick or trigger moved past its dead zone, that gamepad's family.
/// </summary>
public sealed class InputSourceTracker
{
    public InputSource Current { get; private set; } = InputSource.None;

    /// <summary>Raised when <see cref="Current"/> changes.</summary>
    public event Action<InputSource>? Changed;

    public void Update(InputState state)
    {
        var next = Current;
        if (AnyKeyboardKeyDown(state)) next = new InputSource(InputDevice.Keyboard, GamepadFamily.None);
        if (MouseUsed(state)) next = new InputSource(InputDevice.Mouse, GamepadFamily.None);
        for (var i = 0; i < InputSnapshot.MaxGamepads; i++)
        {
            if (!GamepadUsed(state, i)) continue;
            next = new InputSource(InputDevice.Gamepad, GamepadFamilies.FromName(state.GetGamepad(i).Name));
            break;
        }
        if (next == Current) return;
        Current = next;
        Changed?.Invoke(next);
    }

    private static bool AnyKeyboardKeyDown(InputState state)
    {
        for (var k = Key.None + 1; k < Key.Count; k++) if (state.GetKeyDown(k)) return true;
        return false;
    }

    private static bool MouseUsed(InputState state)
    {
        if (state.mouseDelta != System.Numerics.Vector2.Zero || state.mouseScrollDelta != System.Numerics.Vector2.Zero) return true;
        for (var b = MouseButton.Left; b < MouseButton.Count; b++) if (state.GetMouseButtonDown(b)) return true;
        return false;
    }

    private static bool GamepadUsed(InputState state, int index)
    {
        if (!state.IsGamepadConnected(index)) return false;
        for (var b = GamepadButton.South; b < GamepadButton.Count; b++) if (state.GetGamepadButtonDown(index, b)) return true;
        var pad = state.GetGamepad(index);
        // Sticks arrive with the dead zone already applied, so any value left means a deliberate push.
        return pad.LeftStick.LengthSquared() >= 1e-10f || pad.RightStick.LengthSquared() >= 1e-10f;
    }
}
