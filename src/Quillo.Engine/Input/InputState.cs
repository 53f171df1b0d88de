using System.Numerics;

namespace Quillo.Engine.Input;

/// <summary>
/// The input of the current frame and the edges against the previous one: keys, mouse, gamepads, and touches
/// made from the mouse. Screen positions have the origin at the bottom left and +Y up.
/// </summary>
public sealed class InputState
{
    /// <summary>Stick values below this length read as zero; values are rescaled so the dead zone's edge is 0.</summary>
    public float StickDeadZoneMin = 0.125f;

    /// <summary>Stick values beyond this length read as full.</summary>
    public float StickDeadZoneMax = 0.925f;

    /// <summary>Analog value from which a trigger counts as a pressed button.</summary>
    public float TriggerPressPoint = 0.5f;

    private readonly InputSnapshot _current = new();
    private readonly InputSnapshot _previous = new();
    private readonly bool[] _everConnected = new bool[InputSnapshot.MaxGamepads];
    private readonly GamepadFamily[] _families = new GamepadFamily[InputSnapshot.MaxGamepads];
    private readonly string[] _familyNames = { "", "", "", "" };
    private readonly Touch[] _touches = new Touch[2];
    private int _touchCount;
    private bool _pinching;
    private Vector2 _pinchAnchor;
    private Vector2 _previousMouse;

    /// <summary>Raised during <see cref="Update"/> for each gamepad slot whose connection changed.</summary>
    public event Action<int, GamepadChange>? GamepadChanged;

    /// <summary>Frames seen so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Real time in seconds of the latest frame.</summary>
    public double Time { get; private set; }

    /// <summary>The gamepad slot used last (by a button, stick or trigger, or by connecting), or -1 for none.</summary>
    public int CurrentGamepad { get; private set; } = -1;

    /// <summary>The raw state of this frame, after dead zones and trigger buttons were applied.</summary>
    public InputSnapshot Current => _current;

    /// <summary>The state of the previous frame.</summary>
    public InputSnapshot Previous => _previous;

    /// <summary>Takes the next frame. <paramref name="time"/> is real time in seconds.</summary>
    public void Update(InputSnapshot frame, double time)
    {
        _previous.CopyFrom(_current);
        _current.CopyFrom(frame);
        Time = time;
        FrameCount++;
        for (var i = 0; i < InputSnapshot.MaxGamepads; i++) ProcessGamepad(i);
        UpdateTouches();
        for (var i = 0; i < InputSnapshot.MaxGamepads; i++) RaiseConnectionChange(i);
    }

    // Keyboard

    public bool GetKey(Key key) => _current.IsKeyDown(key);

    public bool GetKeyDown(Key key) => _current.IsKeyDown(key) && !_previous.IsKeyDown(key);

    public bool GetKeyUp(Key key) => !_current.IsKeyDown(key) && _previous.IsKeyDown(key);

    /// <summary>True on the frame a key went down and on each repeat the system makes while it is held.</summary>
    public bool GetKeyRepeat(Key key) => GetKeyDown(key) || _current.IsKeyRepeated(key);

    /// <summary>The characters typed this frame, for text fields.</summary>
    public ReadOnlySpan<char> typedText => _current.TypedText;

    public bool anyKey
    {
        get
        {
            for (var k = Key.None + 1; k < Key.Count; k++) if (_current.IsKeyDown(k)) return true;
            for (var b = MouseButton.Left; b < MouseButton.Count; b++) if (_current.IsMouseButtonDown(b)) return true;
            return false;
        }
    }

    public bool anyKeyDown
    {
        get
        {
            for (var k = Key.None + 1; k < Key.Count; k++) if (GetKeyDown(k)) return true;
            for (var b = MouseButton.Left; b < MouseButton.Count; b++) if (GetMouseButtonDown(b)) return true;
            return false;
        }
    }

    /// <summary>A keyboard key or a button of any pad went down this frame (the mouse is not counted).</summary>
    public bool anyKeyOrPadButtonDown
    {
        get
        {
            for (var k = Key.None + 1; k < Key.Count; k++) if (GetKeyDown(k)) return true;
            for (var pad = 0; pad < InputSnapshot.MaxGamepads; pad++)
                for (var b = GamepadButton.South; b < GamepadButton.Count; b++)
                    if (GetGamepadButtonDown(pad, b)) return true;
            return false;
        }
    }

    /// <summary>Buttons and axes by name, for tools and tests.</summary>
    public NamedButtons Buttons { get; } = new();

    public bool GetButton(string name) => Buttons.Read(this, name, 0);

    public bool GetButtonDown(string name) => Buttons.Read(this, name, 1);

    public bool GetButtonUp(string name) => Buttons.Read(this, name, 2);

    /// <summary>-1, 0 or 1 from the keys of a named axis.</summary>
    public float GetAxis(string name) => Buttons.ReadAxis(this, name);

    // Mouse

    public bool GetMouseButton(MouseButton button) => _current.IsMouseButtonDown(button);

    public bool GetMouseButtonDown(MouseButton button) => _current.IsMouseButtonDown(button) && !_previous.IsMouseButtonDown(button);

    public bool GetMouseButtonUp(MouseButton button) => !_current.IsMouseButtonDown(button) && _previous.IsMouseButtonDown(button);

    public bool GetMouseButton(int button) => GetMouseButton((MouseButton)button);

    public bool GetMouseButtonDown(int button) => GetMouseButtonDown((MouseButton)button);

    public bool GetMouseButtonUp(int button) => GetMouseButtonUp((MouseButton)button);

    /// <summary>Pointer position in screen pixels, origin bottom left, +Y up.</summary>
    public Vector2 mousePosition => ToScreen(_current.MousePosition);

    /// <summary>Pointer movement this frame in screen pixels, +Y up.</summary>
    public Vector2 mouseDelta => new(_current.MouseDelta.X, -_current.MouseDelta.Y);

    /// <summary>Wheel movement this frame; +Y is away from the player.</summary>
    public Vector2 mouseScrollDelta => _current.MouseWheel;

    public Vector2 screenSize => _current.ScreenSize;

    // Touch, made from the mouse: the left button is one finger; holding Ctrl while it is down adds a second
    // finger mirrored about the point where Ctrl went down, so that dragging pinches or spreads.

    public bool touchSupported => true;

    public bool multiTouchEnabled { get; set; } = true;

    public int touchCount => _touchCount;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touchCount) throw new ArgumentOutOfRangeException(nameof(index));
        return _touches[index];
    }

    // Gamepads

    /// <summary>The family of the gamepad in a slot, from its name; None for an empty slot.</summary>
    public GamepadFamily GetGamepadFamily(int index) =>
        IsGamepadConnected(index) ? _families[index] : GamepadFamily.None;

    public bool IsGamepadConnected(int index) => (uint)index < InputSnapshot.MaxGamepads && _current.Gamepad(index).Connected;

    /// <summary>The gamepad in a slot with dead zones applied; a default state for a slot out of range.</summary>
    public GamepadState GetGamepad(int index) =>
        (uint)index < InputSnapshot.MaxGamepads ? _current.Gamepad(index) : new GamepadState { Name = "" };

    public bool GetGamepadButton(int index, GamepadButton button) =>
        (uint)index < InputSnapshot.MaxGamepads && _current.Gamepad(index).IsDown(button);

    public bool GetGamepadButtonDown(int index, GamepadButton button) =>
        (uint)index < InputSnapshot.MaxGamepads && _current.Gamepad(index).IsDown(button) && !_previous.Gamepad(index).IsDown(button);

    public bool GetGamepadButtonUp(int index, GamepadButton button) =>
        (uint)index < InputSnapshot.MaxGamepads && !_current.Gamepad(index).IsDown(button) && _previous.Gamepad(index).IsDown(button);

    /// <summary>Applies the radial dead zone to a stick: zero inside the inner radius, full beyond the outer one.</summary>
    public Vector2 ApplyDeadZone(Vector2 stick)
    {
        var length = stick.Length();
        if (length < StickDeadZoneMin || length <= 0f) return Vector2.Zero;
        var scaled = (MathF.Min(length, StickDeadZoneMax) - StickDeadZoneMin) / (StickDeadZoneMax - StickDeadZoneMin);
        return stick * (scaled / length);
    }

    private void ProcessGamepad(int index)
    {
        ref var pad = ref _current.Gamepad(index);
        if (!pad.Connected)
        {
            pad = new GamepadState { Name = "" };
            return;
        }
        pad.Name ??= "";
        if (!ReferenceEquals(pad.Name, _familyNames[index]))
        {
            _familyNames[index] = pad.Name;
            _families[index] = GamepadFamilies.FromName(pad.Name);
        }
        pad.LeftStick = ApplyDeadZone(pad.LeftStick);
        pad.RightStick = ApplyDeadZone(pad.RightStick);
        pad.LeftTrigger = Math.Clamp(pad.LeftTrigger, 0f, 1f);
        pad.RightTrigger = Math.Clamp(pad.RightTrigger, 0f, 1f);
        if (pad.LeftTrigger >= TriggerPressPoint) pad.SetButton(GamepadButton.LeftTrigger, true);
        if (pad.RightTrigger >= TriggerPressPoint) pad.SetButton(GamepadButton.RightTrigger, true);
        var used = pad.Buttons != 0 || pad.LeftStick != Vector2.Zero || pad.RightStick != Vector2.Zero
                   || pad.LeftTrigger > 0f || pad.RightTrigger > 0f;
        if (used) CurrentGamepad = index;
    }

    private void RaiseConnectionChange(int index)
    {
        var now = _current.Gamepad(index).Connected;
        var before = _previous.Gamepad(index).Connected;
        if (now == before) return;
        if (now)
        {
            var change = _everConnected[index] ? GamepadChange.Reconnected : GamepadChange.Added;
            _everConnected[index] = true;
            if (CurrentGamepad < 0 || !IsGamepadConnected(CurrentGamepad)) CurrentGamepad = index;
            GamepadChanged?.Invoke(index, change);
        }
        else
        {
            if (CurrentGamepad == index) CurrentGamepad = FirstConnectedGamepad();
            GamepadChanged?.Invoke(index, GamepadChange.Disconnected);
        }
    }

    private int FirstConnectedGamepad()
    {
        for (var i = 0; i < InputSnapshot.MaxGamepads; i++) if (_current.Gamepad(i).Connected) return i;
        return -1;
    }

    private Vector2 ToScreen(Vector2 window) => new(window.X, _current.ScreenSize.Y - window.Y);

    private void UpdateTouches()
    {
        var mouse = mousePosition;
        var delta = FrameCount > 1 ? mouse - _previousMouse : Vector2.Zero;
        _previousMouse = mouse;
        _touchCount = 0;

        var down = GetMouseButton(MouseButton.Left);
        var pressed = GetMouseButtonDown(MouseButton.Left);
        var released = GetMouseButtonUp(MouseButton.Left);
        if (!down && !released)
        {
            _pinching = false;
            return;
        }

        var phase = pressed ? TouchPhase.Began : released ? TouchPhase.Ended
            : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        _touches[_touchCount++] = new Touch(0, mouse, pressed ? Vector2.Zero : delta, phase);

        var modifier = GetKey(Key.LeftCtrl) || GetKey(Key.RightCtrl);
        if (!multiTouchEnabled) return;
        if (!_pinching && modifier && down)
        {
            _pinching = true;
            _pinchAnchor = mouse;
            _touches[_touchCount++] = new Touch(1, mouse, Vector2.Zero, TouchPhase.Began);
        }
        else if (_pinching)
        {
            var ends = released || !modifier;
            var second = 2f * _pinchAnchor - mouse;
            var secondPhase = ends ? TouchPhase.Ended : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches[_touchCount++] = new Touch(1, second, -delta, secondPhase);
            if (ends) _pinching = false;
        }
    }
}
