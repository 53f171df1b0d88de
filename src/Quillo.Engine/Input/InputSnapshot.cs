using System.Numerics;

namespace Quillo.Engine.Input;

/// <summary>
/// The raw state of every input device in one frame, as a backend read it. Mouse positions are window pixels
/// with the origin at the top left and +Y down, as the window reports them; <see cref="InputState"/> turns them
/// into screen coordinates with +Y up.
/// </summary>
public sealed class InputSnapshot
{
    public const int MaxGamepads = 4;

    /// <summary>Characters typed in one frame beyond this many are dropped.</summary>
    public const int MaxTypedCharacters = 32;

    private readonly bool[] _keys = new bool[(int)Key.Count];
    private readonly bool[] _mouseButtons = new bool[(int)MouseButton.Count];
    private readonly GamepadState[] _gamepads = new GamepadState[MaxGamepads];
    private readonly bool[] _keyRepeats = new bool[(int)Key.Count];
    private readonly char[] _typed = new char[MaxTypedCharacters];
    private int _typedCount;

    /// <summary>Pointer position in window pixels, origin top left, +Y down.</summary>
    public Vector2 MousePosition;

    /// <summary>Pointer movement since the last frame in window pixels, +Y down.</summary>
    public Vector2 MouseDelta;

    /// <summary>Wheel movement this frame in notches; +Y is away from the player, +X to the right.</summary>
    public Vector2 MouseWheel;

    /// <summary>Size of the window's drawing area in pixels.</summary>
    public Vector2 ScreenSize = new(1280, 720);

    public InputSnapshot()
    {
        for (var i = 0; i < MaxGamepads; i++) _gamepads[i].Name = "";
    }

    public bool IsKeyDown(Key key) => key > Key.None && key < Key.Count && _keys[(int)key];

    public void SetKey(Key key, bool down)
    {
        if (key > Key.None && key < Key.Count) _keys[(int)key] = down;
    }

    /// <summary>True when the system repeated a held key this frame (for text editing).</summary>
    public bool IsKeyRepeated(Key key) => key > Key.None && key < Key.Count && _keyRepeats[(int)key];

    public void SetKeyRepeated(Key key, bool repeated)
    {
        if (key > Key.None && key < Key.Count) _keyRepeats[(int)key] = repeated;
    }

    /// <summary>The text typed this frame, as characters in the order typed (layout and shift applied).</summary>
    public ReadOnlySpan<char> TypedText => _typed.AsSpan(0, _typedCount);

    public void AddTypedCharacter(char c)
    {
        if (_typedCount < MaxTypedCharacters && !char.IsControl(c)) _typed[_typedCount++] = c;
    }

    public void ClearTypedText() => _typedCount = 0;

    public bool IsMouseButtonDown(MouseButton button) => button >= 0 && button < MouseButton.Count && _mouseButtons[(int)button];

    public void SetMouseButton(MouseButton button, bool down)
    {
        if (button >= 0 && button < MouseButton.Count) _mouseButtons[(int)button] = down;
    }

    /// <summary>The gamepad in slot <paramref name="index"/> (0 to 3), to read or to change in place.</summary>
    public ref GamepadState Gamepad(int index) => ref _gamepads[index];

    public void CopyFrom(InputSnapshot other)
    {
        Array.Copy(other._keys, _keys, _keys.Length);
        Array.Copy(other._mouseButtons, _mouseButtons, _mouseButtons.Length);
        Array.Copy(other._gamepads, _gamepads, _gamepads.Length);
        Array.Copy(other._keyRepeats, _keyRepeats, _keyRepeats.Length);
        Array.Copy(other._typed, _typed, other._typedCount);
        _typedCount = other._typedCount;
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        MouseWheel = other.MouseWheel;
        ScreenSize = other.ScreenSize;
    }

    /// <summary>Releases every key and button and disconnects every gamepad; keeps the pointer position.</summary>
    public void Clear()
    {
        Array.Clear(_keys);
        Array.Clear(_mouseButtons);
        Array.Clear(_keyRepeats);
        _typedCount = 0;
        for (var i = 0; i < MaxGamepads; i++) _gamepads[i] = new GamepadState { Name = "" };
        MouseDelta = Vector2.Zero;
        MouseWheel = Vector2.Zero;
    }
}
