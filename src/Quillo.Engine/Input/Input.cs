/*
 * Forwards device queries to the InputState of the module that InputModule.Find picks anew on each
 * call: the running engine's, else the one made last on this thread. That state moves on only when
 * its module takes a frame, so repeated queries within a frame agree. Down and Up queries compare
 * that frame with the one before.
 */
using System.Numerics;

namespace Quillo.Engine.Input;

/// <summary>
/// Direct device queries for game code, answered by the current input module. Without one, nothing is pressed.
/// </summary>
public static class Input
{
    /// <summary>
    /// Never fed a frame, so currentGamepad stays -1 and mousePosition is (0, 720), the top left of
    /// the default 1280 by 720 screen.
    /// </summary>
    private static readonly InputState s_idle = new();

    private static InputState State => InputModule.Find()?.State ?? s_idle;

    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static bool anyKey => State.anyKey;
    public static bool anyKeyDown => State.anyKeyDown;
    public static bool anyKeyOrPadButtonDown => State.anyKeyOrPadButtonDown;

    public static bool GetButton(string name) => State.GetButton(name);
    public static bool GetButtonDown(string name) => State.GetButtonDown(name);
    public static bool GetButtonUp(string name) => State.GetButtonUp(name);
    public static float GetAxis(string name) => State.GetAxis(name);
    public static float GetAxisRaw(string name) => State.GetAxis(name);

    /// <summary>
    /// The number is cast to MouseButton; one outside the enum's range reads as not pressed.
    /// </summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static Vector2 mousePosition => State.mousePosition;
    public static Vector2 mouseScrollDelta => State.mouseScrollDelta;

    public static int touchCount => State.touchCount;
    public static bool touchSupported => State.touchSupported;
    /// <summary>
    /// Throws ArgumentOutOfRangeException unless index is from 0 to touchCount - 1, so check
    /// touchCount first.
    /// </summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static bool multiTouchEnabled
    {
        get => State.multiTouchEnabled;
        // Stored in the state answering now; another module's state keeps its own value, initially
        // true.
        set => State.multiTouchEnabled = value;
    }

    public static int currentGamepad => State.CurrentGamepad;
    /// <summary>
    /// A slot outside 0 to 3 gives a disconnected pad with an empty name.
    /// </summary>
    public static GamepadState GetGamepad(int index) => State.GetGamepad(index);
    public static bool GetGamepadButton(int index, GamepadButton button) => State.GetGamepadButton(index, button);
    public static bool GetGamepadButtonDown(int index, GamepadButton button) => State.GetGamepadButtonDown(index, button);
    public static bool GetGamepadButtonUp(int index, GamepadButton button) => State.GetGamepadButtonUp(index, button);

    public static InputSource currentSource => InputModule.Find()?.Source.Current ?? InputSource.None;
}
