using System.Numerics;

namespace Quillo.Engine.Input;

/// <summary>
/// One gamepad in one frame. Sticks run from -1 to 1 with +Y up (pushed away from the player); triggers from 0
/// (released) to 1 (fully pulled).
/// </summary>
public struct GamepadState
{
    public bool Connected;
    public string Name;
    public uint Buttons;
    public Vector2 LeftStick;
    public Vector2 RightStick;
    public float LeftTrigger;
    public float RightTrigger;

    public readonly bool IsDown(GamepadButton button) => (Buttons & (1u << (int)button)) != 0;

    public void SetButton(GamepadButton button, bool down)
    {
        if (down) Buttons |= 1u << (int)button;
        else Buttons &= ~(1u << (int)button);
    }

    /// <summary>The d-pad as a vector, +Y up, each axis -1, 0 or 1.</summary>
    public readonly Vector2 Dpad => new(
        (IsDown(GamepadButton.DpadRight) ? 1f : 0f) - (IsDown(GamepadButton.DpadLeft) ? 1f : 0f),
        (IsDown(GamepadButton.DpadUp) ? 1f : 0f) - (IsDown(GamepadButton.DpadDown) ? 1f : 0f));
}
