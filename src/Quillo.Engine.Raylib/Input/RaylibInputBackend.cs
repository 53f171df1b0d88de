using System.Numerics;
using Quillo.Engine.Input;
using Raylib_cs;
using MouseButton = Quillo.Engine.Input.MouseButton;
using GamepadButton = Quillo.Engine.Input.GamepadButton;
using RlGamepadButton = Raylib_cs.GamepadButton;
using RlMouseButton = Raylib_cs.MouseButton;

namespace Quillo.Engine.Raylib.Input;

/// <summary>Reads keyboard, mouse and up to four gamepads from the open window once per frame.</summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private static readonly KeyboardKey[] s_keys = BuildKeyTable();

    private static readonly (GamepadButton ours, RlGamepadButton theirs)[] s_buttons =
    {
        (GamepadButton.South, RlGamepadButton.RightFaceDown),
        (GamepadButton.East, RlGamepadButton.RightFaceRight),
        (GamepadButton.West, RlGamepadButton.RightFaceLeft),
        (GamepadButton.North, RlGamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, RlGamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, RlGamepadButton.RightTrigger1),
        (GamepadButton.LeftTrigger, RlGamepadButton.LeftTrigger2),
        (GamepadButton.RightTrigger, RlGamepadButton.RightTrigger2),
        (GamepadButton.LeftStickPress, RlGamepadButton.LeftThumb),
        (GamepadButton.RightStickPress, RlGamepadButton.RightThumb),
        (GamepadButton.Start, RlGamepadButton.MiddleRight),
        (GamepadButton.Select, RlGamepadButton.MiddleLeft),
        (GamepadButton.DpadUp, RlGamepadButton.LeftFaceUp),
        (GamepadButton.DpadDown, RlGamepadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, RlGamepadButton.LeftFaceLeft),
        (GamepadButton.DpadRight, RlGamepadButton.LeftFaceRight),
    };

    private static readonly (MouseButton ours, RlMouseButton theirs)[] s_mouseButtons =
    {
        (MouseButton.Left, RlMouseButton.Left),
        (MouseButton.Right, RlMouseButton.Right),
        (MouseButton.Middle, RlMouseButton.Middle),
        (MouseButton.Forward, RlMouseButton.Forward),
        (MouseButton.Back, RlMouseButton.Back),
    };

    private readonly InputSnapshot _snapshot = new();
    private readonly RaylibPressWatch _presses = new();
    private readonly QuickPressLatch _left = new();

    // Keys pressed since the last poll, from raylib's press queue: a tap that went down and up again between two
    // frames (a quick tap on a slow frame) is not down any more when the frame polls, but it still counts as one
    // frame's press.
    private readonly bool[] _tapped = new bool[512];
    private readonly string[] _names = { "", "", "", "" };

    // Some drivers report a trigger axis as 0 (half pulled on the -1..1 scale) until it has first been moved.
    // A trigger's axis is trusted only once it has been seen at rest; until then the digital button stands in.
    private readonly bool[,] _triggerSeenAtRest = new bool[InputSnapshot.MaxGamepads, 2];

    /// <summary>Adds an input module reading the window's devices to <paramref name="engine"/>.</summary>
    public static InputModule Install(Engine engine) => InputModule.Install(engine, new RaylibInputBackend());

    private static readonly Queue<char> s_typedThisFrame = new();

    /// <summary>The characters typed since the last poll, not yet read by an input field; a field takes them.</summary>
    internal static Queue<char> TypedThisFrame => s_typedThisFrame;

    // Where typed characters come from: the window's queue, or a test's.
    private readonly Func<int> _nextTypedCharacter;

    public RaylibInputBackend() : this(Raylib_cs.Raylib.GetCharPressed) { }

    internal RaylibInputBackend(Func<int> nextTypedCharacter) => _nextTypedCharacter = nextTypedCharacter;

    public InputSnapshot Poll()
    {
        Array.Clear(_tapped);
        for (var code = Raylib_cs.Raylib.GetKeyPressed(); code > 0; code = Raylib_cs.Raylib.GetKeyPressed())
        {
            if (code < _tapped.Length) _tapped[code] = true;
        }
        for (var k = 1; k < s_keys.Length; k++)
        {
            var mapped = s_keys[k] != KeyboardKey.Null;
            var code = (int)s_keys[k];
            _snapshot.SetKey((Key)k, mapped && (Raylib_cs.Raylib.IsKeyDown(s_keys[k]) || (code < _tapped.Length && _tapped[code])));
            _snapshot.SetKeyRepeated((Key)k, mapped && Raylib_cs.Raylib.IsKeyPressedRepeat(s_keys[k]));
        }
        _snapshot.ClearTypedText();
        // The window hands each typed character out once: this poll takes them, and the input fields read this
        // frame's from TypedThisFrame (a field reading the window after the poll would find nothing left).
        s_typedThisFrame.Clear();
        Span<char> units = stackalloc char[2];
        for (var c = _nextTypedCharacter(); c > 0; c = _nextTypedCharacter())
        {
            if (!System.Text.Rune.TryCreate(c, out var rune)) continue;
            var count = rune.EncodeToUtf16(units);
            for (var i = 0; i < count; i++)
            {
                _snapshot.AddTypedCharacter(units[i]);
                s_typedThisFrame.Enqueue(units[i]);
            }
        }
        foreach (var (ours, theirs) in s_mouseButtons) _snapshot.SetMouseButton(ours, Raylib_cs.Raylib.IsMouseButtonDown(theirs));
        _snapshot.SetMouseButton(MouseButton.Left, LeftButton());
        _snapshot.MousePosition = Raylib_cs.Raylib.GetMousePosition();
        _snapshot.MouseDelta = Raylib_cs.Raylib.GetMouseDelta();
        _snapshot.MouseWheel = Raylib_cs.Raylib.GetMouseWheelMoveV();
        _snapshot.ScreenSize = new Vector2(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        for (var pad = 0; pad < InputSnapshot.MaxGamepads; pad++) ReadGamepad(pad);
        return _snapshot;
    }

    /// <summary>The left button as this frame's poll read it, a quick click between two frames counted (the pointer's button).</summary>
    public bool LeftDown => _left.Down;

    // A click quicker than a frame (a slow frame, a tool's click) is down and up again before the frame looks: the
    // watch hears it, and the latch shows it as one frame down, the next up.
    private bool LeftButton()
    {
        var heard = _presses.HeardSinceLastLook();
        var down = Raylib_cs.Raylib.IsMouseButtonDown(RlMouseButton.Left);
        var wasDown = Raylib_cs.Raylib.IsMouseButtonReleased(RlMouseButton.Left);
        // What the watch heard is the left button's only when no other button was down or changed this frame.
        var othersQuiet = true;
        foreach (var (ours, theirs) in s_mouseButtons)
            if (ours != MouseButton.Left && (Raylib_cs.Raylib.IsMouseButtonDown(theirs) || Raylib_cs.Raylib.IsMouseButtonReleased(theirs)))
                othersQuiet = false;
        return _left.Next(down, heard && !down && !wasDown && othersQuiet);
    }

    private void ReadGamepad(int pad)
    {
        ref var state = ref _snapshot.Gamepad(pad);
        if (!Raylib_cs.Raylib.IsGamepadAvailable(pad))
        {
            state = new GamepadState { Name = "" };
            _triggerSeenAtRest[pad, 0] = false;
            _triggerSeenAtRest[pad, 1] = false;
            return;
        }
        if (!state.Connected) _names[pad] = Raylib_cs.Raylib.GetGamepadName_(pad) ?? "";
        state.Connected = true;
        state.Name = _names[pad];
        state.Buttons = 0;
        foreach (var (ours, theirs) in s_buttons) state.SetButton(ours, Raylib_cs.Raylib.IsGamepadButtonDown(pad, theirs));
        // Raylib's stick Y grows downwards; ours grows away from the player.
        state.LeftStick = new Vector2(Axis(pad, GamepadAxis.LeftX), -Axis(pad, GamepadAxis.LeftY));
        state.RightStick = new Vector2(Axis(pad, GamepadAxis.RightX), -Axis(pad, GamepadAxis.RightY));
        state.LeftTrigger = Trigger(pad, 0, GamepadAxis.LeftTrigger, state.IsDown(GamepadButton.LeftTrigger));
        state.RightTrigger = Trigger(pad, 1, GamepadAxis.RightTrigger, state.IsDown(GamepadButton.RightTrigger));
    }

    private static float Axis(int pad, GamepadAxis axis) =>
        Raylib_cs.Raylib.GetGamepadAxisCount(pad) > (int)axis ? Raylib_cs.Raylib.GetGamepadAxisMovement(pad, axis) : 0f;

    private float Trigger(int pad, int side, GamepadAxis axis, bool buttonDown)
    {
        var digital = buttonDown ? 1f : 0f;
        if (Raylib_cs.Raylib.GetGamepadAxisCount(pad) <= (int)axis) return digital;
        var raw = Raylib_cs.Raylib.GetGamepadAxisMovement(pad, axis);
        if (raw < -0.9f) _triggerSeenAtRest[pad, side] = true;
        if (!_triggerSeenAtRest[pad, side]) return digital;
        // raylib also reports the trigger as a button once it is just past half way; the axis is finer, so it alone counts.
        return Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
    }

    private static KeyboardKey[] BuildKeyTable()
    {
        var table = new KeyboardKey[(int)Key.Count];
        void Map(Key ours, KeyboardKey theirs) => table[(int)ours] = theirs;
        for (var i = 0; i < 26; i++) Map(Key.A + i, KeyboardKey.A + i);
        for (var i = 0; i < 10; i++)
        {
            Map(Key.Digit0 + i, KeyboardKey.Zero + i);
            Map(Key.Numpad0 + i, KeyboardKey.Kp0 + i);
        }
        for (var i = 0; i < 12; i++) Map(Key.F1 + i, KeyboardKey.F1 + i);
        Map(Key.Space, KeyboardKey.Space);
        Map(Key.Enter, KeyboardKey.Enter);
        Map(Key.Escape, KeyboardKey.Escape);
        Map(Key.Tab, KeyboardKey.Tab);
        Map(Key.Backspace, KeyboardKey.Backspace);
        Map(Key.Insert, KeyboardKey.Insert);
        Map(Key.Delete, KeyboardKey.Delete);
        Map(Key.UpArrow, KeyboardKey.Up);
        Map(Key.DownArrow, KeyboardKey.Down);
        Map(Key.LeftArrow, KeyboardKey.Left);
        Map(Key.RightArrow, KeyboardKey.Right);
        Map(Key.PageUp, KeyboardKey.PageUp);
        Map(Key.PageDown, KeyboardKey.PageDown);
        Map(Key.Home, KeyboardKey.Home);
        Map(Key.End, KeyboardKey.End);
        Map(Key.LeftShift, KeyboardKey.LeftShift);
        Map(Key.RightShift, KeyboardKey.RightShift);
        Map(Key.LeftCtrl, KeyboardKey.LeftControl);
        Map(Key.RightCtrl, KeyboardKey.RightControl);
        Map(Key.LeftAlt, KeyboardKey.LeftAlt);
        Map(Key.RightAlt, KeyboardKey.RightAlt);
        Map(Key.LeftMeta, KeyboardKey.LeftSuper);
        Map(Key.RightMeta, KeyboardKey.RightSuper);
        Map(Key.Comma, KeyboardKey.Comma);
        Map(Key.Period, KeyboardKey.Period);
        Map(Key.Slash, KeyboardKey.Slash);
        Map(Key.Backslash, KeyboardKey.Backslash);
        Map(Key.Semicolon, KeyboardKey.Semicolon);
        Map(Key.Quote, KeyboardKey.Apostrophe);
        Map(Key.LeftBracket, KeyboardKey.LeftBracket);
        Map(Key.RightBracket, KeyboardKey.RightBracket);
        Map(Key.Minus, KeyboardKey.Minus);
        Map(Key.Equals, KeyboardKey.Equal);
        Map(Key.Backquote, KeyboardKey.Grave);
        Map(Key.CapsLock, KeyboardKey.CapsLock);
        Map(Key.PrintScreen, KeyboardKey.PrintScreen);
        Map(Key.Pause, KeyboardKey.Pause);
        Map(Key.NumpadEnter, KeyboardKey.KpEnter);
        Map(Key.NumpadPlus, KeyboardKey.KpAdd);
        Map(Key.NumpadMinus, KeyboardKey.KpSubtract);
        Map(Key.NumpadMultiply, KeyboardKey.KpMultiply);
        Map(Key.NumpadDivide, KeyboardKey.KpDivide);
        Map(Key.NumpadPeriod, KeyboardKey.KpDecimal);
        return table;
    }
}
