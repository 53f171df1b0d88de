using Quillo.Engine;
using Quillo.Engine.Input;
using InputSource = Quillo.Shared.Config.InputSource;

namespace Quillo.Shared.Ui.Focus;

/// <summary>
/// Decides each frame whether the player uses the pointer (touch or mouse: <see cref="InputSource.TouchScreen"/>)
/// or a gamepad, and which kind of gamepad is plugged in; announces both, switches the virtual cursor with the
/// source and asks once per connection for the gamepad layout window.
/// </summary>
public sealed class InputSourceManager : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public InputSource InputSource = InputSource.TouchScreen;
        public InputSource ConnectedGamepad = InputSource.None;
        public bool KeysInUse;
        public InputSourceManager? Manager;
        public Action<InputSource>? InputSourceChanged;
        public Action<InputSource>? ConnectedGamepadChanged;
    }

    public const string ObjectName = "InputSourceManager";

    private InputState? _state;

    public static InputSource InputSource => Held.InputSource;

    public static InputSource ConnectedGamepad => Held.ConnectedGamepad;

    /// <summary>
    /// Whether the last thing the player used was a key or the gamepad rather than the mouse (or a touch): screens
    /// then select a control for them on arrival.
    /// </summary>
    public static bool KeysInUse => Held.KeysInUse;

    public static event Action<InputSource>? InputSourceChanged
    {
        add => Held.InputSourceChanged += value;
        remove => Held.InputSourceChanged -= value;
    }

    public static event Action<InputSource>? ConnectedGamepadChanged
    {
        add => Held.ConnectedGamepadChanged += value;
        remove => Held.ConnectedGamepadChanged -= value;
    }

    /// <summary>Makes the persistent manager once, before the first scene.</summary>
    public static void LoadManager()
    {
        if (Held.Manager != null && IsAlive(Held.Manager)) return;
        var holder = new SceneObject(ObjectName);
        DontDestroyOnLoad(holder);
        Held.Manager = holder.AddComponent<InputSourceManager>();
        Held.Manager.Initialize();
    }

    /// <summary>Back to the start state: no gamepad, pointer input; listeners are kept.</summary>
    public static void ResetState()
    {
        Held.InputSource = InputSource.TouchScreen;
        Held.ConnectedGamepad = InputSource.None;
        Held.KeysInUse = false;
        VirtualCursor.Enabled = false;
    }

    public void Initialize()
    {
        _state = InputModule.Find()?.State;
        if (_state == null) return;
        var current = _state.CurrentGamepad;
        if (current >= 0 && _state.IsGamepadConnected(current)) UpdateInputSource(_state.GetGamepad(current));
        _state.GamepadChanged += OnDeviceChanged;
    }

    protected override void Update() => CheckInputSource();

    protected override void OnDestroy()
    {
        if (_state != null) _state.GamepadChanged -= OnDeviceChanged;
        if (ReferenceEquals(Held.Manager, this)) Held.Manager = null;
    }

    private void CheckInputSource()
    {
        var state = _state;
        if (state == null) return;
        // The desktop's pointer is its touch screen: a click or a move of the mouse hands the source back from the
        // gamepad. The keyboard is no source: it drives the menus alongside either.
        if (state.touchCount > 0 || AnyMouseButtonDown(state) || state.mouseDelta.LengthSquared() >= 1e-10f)
        {
            Held.KeysInUse = false;
            ChangeInputSource(InputSource.TouchScreen);
            return;
        }
        if (state.anyKeyDown)
            Held.KeysInUse = true;
        var current = state.CurrentGamepad;
        if (current >= 0 && state.IsGamepadConnected(current) && IsGamepadWasUpdatedThisFrame(state, current))
        {
            Held.KeysInUse = true;
            UpdateInputSource(state.GetGamepad(current));
        }
    }

    private static bool AnyMouseButtonDown(InputState state)
    {
        for (var b = MouseButton.Left; b < MouseButton.Count; b++)
            if (state.GetMouseButtonDown(b)) return true;
        return false;
    }

    public static bool IsGamepadWasUpdatedThisFrame(InputState state, int index)
    {
        for (var b = GamepadButton.South; b <= GamepadButton.North; b++)
            if (state.GetGamepadButtonDown(index, b)) return true;
        var pad = state.GetGamepad(index);
        if (pad.Dpad.LengthSquared() >= 1e-10f || pad.LeftStick.LengthSquared() >= 1e-10f || pad.RightStick.LengthSquared() >= 1e-10f)
            return true;
        for (var b = GamepadButton.LeftShoulder; b <= GamepadButton.Select; b++)
            if (state.GetGamepadButtonDown(index, b)) return true;
        return false;
    }

    private static void UpdateInputSource(GamepadState pad)
    {
        if (!pad.Connected) return;
        var kind = DeterminateGamepad(pad.Name);
        ChangeInputSource(kind);
        ChangeConnectedGamepad(kind);
    }

    /// <summary>The kind of a gamepad from the name it reports: Xbox, PlayStation, or any other as generic.</summary>
    public static InputSource DeterminateGamepad(string? name)
    {
        if (name == null) return InputSource.None;
        return GamepadFamilies.FromName(name) switch
        {
            GamepadFamily.Xbox => InputSource.XboxGamepad,
            GamepadFamily.PlayStation => InputSource.PlayStationGamepad,
            _ => InputSource.GenericGamepad,
        };
    }

    private void OnDeviceChanged(int index, GamepadChange change)
    {
        if (change is GamepadChange.Added or GamepadChange.Reconnected)
        {
            var kind = DeterminateGamepad(_state?.GetGamepad(index).Name ?? string.Empty);
            ChangeConnectedGamepad(kind);
            ChangeInputSource(kind);
        }
        else
        {
            ChangeConnectedGamepad(InputSource.None);
            ChangeInputSource(InputSource.TouchScreen);
        }
    }

    public static void ChangeInputSource(InputSource source)
    {
        if (source == Held.InputSource) return;
        Held.InputSource = source;
        Held.InputSourceChanged?.Invoke(source);
        VirtualCursor.Enabled = source != InputSource.TouchScreen;
    }

    public static void ChangeConnectedGamepad(InputSource kind)
    {
        if (kind == Held.ConnectedGamepad) return;
        if (Held.ConnectedGamepad == InputSource.None && kind != InputSource.None)
            global::Contexts.sharedInstance.ui.needShowGamepadLayout = true;
        Held.ConnectedGamepad = kind;
        Held.ConnectedGamepadChanged?.Invoke(kind);
    }
}
