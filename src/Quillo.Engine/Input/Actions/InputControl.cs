using System.Numerics;

namespace Quillo.Engine.Input.Actions;

/// <summary>
/// One control named by a binding path such as "&lt;Keyboard&gt;/w", "&lt;Mouse&gt;/rightButton",
/// "&lt;Gamepad&gt;/buttonSouth", "&lt;Gamepad&gt;/leftStick" or "&lt;Gamepad&gt;/leftStick/left". A gamepad
/// control reads whichever connected gamepad gives the largest value.
/// </summary>
public sealed class InputControl
{
    public InputControlKind Kind { get; }
    public InputControlPart Part { get; }

    /// <summary>The path as written, used to compare and to show.</summary>
    public string path { get; }

    public InputDevice device => Kind switch
    {
        InputControlKind.Key or InputControlKind.KeyPair => InputDevice.Keyboard,
        InputControlKind.MouseButton or InputControlKind.MousePosition or InputControlKind.MouseDelta
            or InputControlKind.MouseScroll => InputDevice.Mouse,
        _ => InputDevice.Gamepad,
    };

    /// <summary>True when the control gives a two-axis value (a whole stick, d-pad, scroll, position or delta).</summary>
    public bool IsVector => Part == InputControlPart.Whole && Kind is InputControlKind.GamepadStick
        or InputControlKind.GamepadDpad or InputControlKind.MouseScroll or InputControlKind.MousePosition
        or InputControlKind.MouseDelta;

    internal Key Key { get; }
    internal Key OtherKey { get; }
    internal MouseButton MouseButton { get; }
    internal GamepadButton GamepadButton { get; }

    /// <summary>0 for the left stick or trigger, 1 for the right.</summary>
    internal int Side { get; }

    /// <summary>The only gamepad family this control reads ("&lt;XInputController&gt;/…"); None for any gamepad.</summary>
    public GamepadFamily family { get; internal init; }

    private bool Reads(InputState state, int pad) =>
        state.IsGamepadConnected(pad) && (family == GamepadFamily.None || state.GetGamepadFamily(pad) == family);

    internal InputControl(string path, InputControlKind kind, InputControlPart part = InputControlPart.Whole,
        Key key = Key.None, Key otherKey = Key.None, MouseButton mouseButton = MouseButton.Left,
        GamepadButton gamepadButton = GamepadButton.South, int side = 0)
    {
        this.path = path;
        Kind = kind;
        Part = part;
        Key = key;
        OtherKey = otherKey;
        MouseButton = mouseButton;
        GamepadButton = gamepadButton;
        Side = side;
    }

    /// <summary>The control's value as one number: a button's 0 or 1, a trigger's pull, one axis or direction.</summary>
    public float ReadFloat(InputState state)
    {
        switch (Kind)
        {
            case InputControlKind.Key: return state.GetKey(Key) ? 1f : 0f;
            case InputControlKind.KeyPair: return state.GetKey(Key) || state.GetKey(OtherKey) ? 1f : 0f;
            case InputControlKind.MouseButton: return state.GetMouseButton(MouseButton) ? 1f : 0f;
            case InputControlKind.GamepadButton:
            {
                var best = 0f;
                for (var i = 0; i < InputSnapshot.MaxGamepads; i++)
                    if (Reads(state, i) && state.GetGamepadButton(i, GamepadButton)) best = 1f;
                return best;
            }
            case InputControlKind.GamepadTrigger:
            {
                var best = 0f;
                for (var i = 0; i < InputSnapshot.MaxGamepads; i++)
                {
                    if (!Reads(state, i)) continue;
                    var pad = state.GetGamepad(i);
                    best = MathF.Max(best, Side == 0 ? pad.LeftTrigger : pad.RightTrigger);
                }
                return best;
            }
            default:
            {
                var v = ReadVector2(state);
                return Part switch
                {
                    InputControlPart.X => v.X,
                    InputControlPart.Y => v.Y,
                    InputControlPart.Up => MathF.Max(0f, v.Y),
                    InputControlPart.Down => MathF.Max(0f, -v.Y),
                    InputControlPart.Left => MathF.Max(0f, -v.X),
                    InputControlPart.Right => MathF.Max(0f, v.X),
                    _ => v.Length(),
                };
            }
        }
    }

    /// <summary>The whole two-axis value of a vector control (before any part is taken); zero for buttons.</summary>
    public Vector2 ReadVector2(InputState state)
    {
        switch (Kind)
        {
            case InputControlKind.MousePosition: return state.mousePosition;
            case InputControlKind.MouseDelta: return state.mouseDelta;
            case InputControlKind.MouseScroll: return state.mouseScrollDelta;
            case InputControlKind.GamepadStick:
            case InputControlKind.GamepadDpad:
            {
                var best = Vector2.Zero;
                var bestLength = 0f;
                for (var i = 0; i < InputSnapshot.MaxGamepads; i++)
                {
                    if (!Reads(state, i)) continue;
                    var pad = state.GetGamepad(i);
                    var v = Kind == InputControlKind.GamepadDpad ? pad.Dpad : Side == 0 ? pad.LeftStick : pad.RightStick;
                    var length = v.LengthSquared();
                    if (length > bestLength)
                    {
                        best = v;
                        bestLength = length;
                    }
                }
                return best;
            }
            default: return Vector2.Zero;
        }
    }

    /// <summary>How far the control is actuated, 0 and up: a button's value, a vector's length, an axis' size.</summary>
    public float ReadMagnitude(InputState state) => IsVector ? ReadVector2(state).Length() : MathF.Abs(ReadFloat(state));

    public override string ToString() => path;
}
