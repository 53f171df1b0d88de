using Quillo.Engine;
using Quillo.Game;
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
    private static Holder Held => HeldBy(QuilloGame.Current);

    private static Holder HeldBy(QuilloGame game) => game.State<Holder>();

    private QuilloGame Game => QuilloGame.Of(this);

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

    public static InputSource InputSource => InputSourceOf(QuilloGame.Current);

    public static InputSource ConnectedGamepad => ConnectedGamepadOf(QuilloGame.Current);

    /// <summary>What the player of <paramref name="game"/> uses now: the pointer or a kind of gamepad.</summary>
    public static InputSource InputSourceOf(QuilloGame game) => HeldBy(game).InputSource;

    /// <summary>The kind of gamepad plugged into <paramref name="game"/>; none without one.</summary>
    public static InputSource ConnectedGamepadOf(QuilloGame game) => HeldBy(game).ConnectedGamepad;

    /// <summary>
    /// Whether the last thing the player used was a key or the gamepad rather than the mouse (or a touch): screens
    /// then select a control for them on arrival.
    /// </summary>
    public static bool KeysInUse => KeysInUseOf(QuilloGame.Current);

    public static bool KeysInUseOf(QuilloGame game) => HeldBy(game).KeysInUse;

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
        if (current >= 0 && _state.IsGamepadConnected(current)) UpdateInputSource(Game, _state.GetGamepad(current));
        _state.GamepadChanged += OnDeviceChanged;
    }

    protected override void Update() => CheckInputSource();

    protected override void OnDestroy()
    {
        if (_state != null) _state.GamepadChanged -= OnDeviceChanged;
        if (ReferenceEquals(HeldBy(Game).Manager, this)) HeldBy(Game).Manager = null;
    }

    private void CheckInputSource()
    {
        var state = _state;
        if (state == null) return;
        // The desktop's pointer is its touch screen: a click or a move of the mouse hands the source back from the
        // gamepad. The keyboard is no source: it drives the menus alongside either.
        var held = HeldBy(Game);
        if (state.touchCount > 0 || AnyMouseButtonDown(state) || state.mouseDelta.LengthSquared() >= 1e-10f)
        {
            held.KeysInUse = false;
            ChangeInputSource(Game, InputSource.TouchScreen);
            return;
        }
        if (state.anyKeyDown)
            held.KeysInUse = true;
        var current = state.CurrentGamepad;
        if (current >= 0 && state.IsGamepadConnected(current) && IsGamepadWasUpdatedThisFrame(state, current))
        {
            held.KeysInUse = true;
            UpdateInputSource(Game, state.GetGamepad(current));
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

    private static void UpdateInputSource(QuilloGame game, GamepadState pad)
    {
        if (!pad.Connected) return;
        var kind = DeterminateGamepad(pad.Name);
        ChangeInputSource(game, kind);
        ChangeConnectedGamepad(game, kind);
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
            ChangeConnectedGamepad(Game, kind);
            ChangeInputSource(Game, kind);
        }
        else
        {
            ChangeConnectedGamepad(Game, InputSource.None);
            ChangeInputSource(Game, InputSource.TouchScreen);
        }
    }

    public static void ChangeInputSource(QuilloGame game, InputSource source)
    {
        var held = HeldBy(game);
        if (source == held.InputSource) return;
        held.InputSource = source;
        held.InputSourceChanged?.Invoke(source);
        VirtualCursor.Enabled = source != InputSource.TouchScreen;
    }

    public static void ChangeConnectedGamepad(QuilloGame game, InputSource kind)
    {
        var held = HeldBy(game);
        if (kind == held.ConnectedGamepad) return;
        if (held.ConnectedGamepad == InputSource.None && kind != InputSource.None)
            game.Contexts.ui.needShowGamepadLayout = true;
        held.ConnectedGamepad = kind;
        held.ConnectedGamepadChanged?.Invoke(kind);
    }

    public static void ChangeInputSource(InputSource source) => ChangeInputSource(QuilloGame.Current, source);

    public static void ChangeConnectedGamepad(InputSource kind) => ChangeConnectedGamepad(QuilloGame.Current, kind);
}
