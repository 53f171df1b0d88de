/*
 * Listens for one newly actuated control and writes its path as an override on a single binding.
 * The With and On methods configure it, Start registers it with the input module found through the
 * action's map, and Update then examines a frame's input and returns true once the operation is
 * over. FindActuated proposes controls and Accept filters them. An operation ends either completed
 * or canceled and cannot be started again.
 */
using System.Numerics;

namespace Quillo.Engine.Input.Actions;

/// <summary>
/// Interactive rebinding: after <see cref="Start"/> it waits for the next control the player actuates, skips
/// excluded controls, cancels on the canceling control (Escape unless told otherwise), and otherwise binds the
/// control in place of the binding's path.
/// </summary>
public sealed class RebindingOperation
{
    /// <summary>Actuation a stick direction or trigger must reach to count as chosen.</summary>
    public const float Threshold = 0.5f;

    private readonly List<string> _excluded = new();
    private string? _cancelPath = "<Keyboard>/escape";
    private InputDevice _expectedDevice = InputDevice.None;
    private Action<RebindingOperation>? _onComplete;
    private Action<RebindingOperation>? _onCancel;
    private InputModule? _module;

    internal RebindingOperation(InputAction action, int bindingIndex)
    {
        if (bindingIndex < 0 || bindingIndex >= action.bindings.Count)
            throw new ArgumentOutOfRangeException(nameof(bindingIndex), "Action \"" + action.name + "\" has no binding " + bindingIndex);
        // A composite's head carries no path of its own, so there is nothing on it to replace.
        if (action.bindings[bindingIndex].isComposite)
            throw new InvalidOperationException("Rebind one of a composite's parts, not its head.");
        this.action = action;
        this.bindingIndex = bindingIndex;
    }

    public InputAction action { get; }
    public int bindingIndex { get; }
    public bool started { get; private set; }
    public bool completed { get; private set; }
    public bool canceled { get; private set; }

    /// <summary>The path that was bound, once completed.</summary>
    public string? selectedControl { get; private set; }

    /// <summary>Ignores a control, or every control under a path ("&lt;Mouse&gt;" ignores the whole mouse).</summary>
    public RebindingOperation WithControlsExcluding(string path)
    {
        _excluded.Add(path);
        return this;
    }

    /// <summary>The control that cancels instead of being bound; null for none.</summary>
    public RebindingOperation WithCancelingThrough(string? path)
    {
        _cancelPath = path;
        return this;
    }

    /// <summary>Accepts only controls of one device kind.</summary>
    public RebindingOperation WithExpectedDevice(InputDevice device)
    {
        _expectedDevice = device;
        return this;
    }

    public RebindingOperation OnComplete(Action<RebindingOperation> callback)
    {
        _onComplete = callback;
        return this;
    }

    public RebindingOperation OnCancel(Action<RebindingOperation> callback)
    {
        _onCancel = callback;
        return this;
    }

    public RebindingOperation Start()
    {
        // The flag stays true after the end, so a finished operation is not registered again.
        if (started) return this;
        // Throws before started is set, so Start can be called again once a module can be found.
        _module = action.actionMap?.InputOwner()
                  ?? throw new InvalidOperationException("Rebinding needs an input module: add the action's map to one first.");
        started = true;
        _module.AddRebinding(this);
        return this;
    }

    public void Cancel()
    {
        if (!started || completed || canceled) return;
        canceled = true;
        // Update reports the end through its result; Cancel has none, so it takes the operation
        // off the module itself.
        _module?.RemoveRebinding(this);
        _onCancel?.Invoke(this);
    }

    /// <summary>Looks at this frame's input; true once the operation has ended.</summary>
    internal bool Update(InputState state)
    {
        if (completed || canceled) return true;
        var path = FindActuated(state);
        if (path == null) return false;
        // Accept lets the canceling control through its filters, so it has to be recognised here
        // before it could be bound.
        if (_cancelPath != null && InputControlPath.Matches(path, _cancelPath))
        {
            canceled = true;
            _onCancel?.Invoke(this);
            return true;
        }
        // The callback comes last so that it finds selectedControl and completed already set.
        action.ApplyBindingOverride(bindingIndex, path);
        selectedControl = path;
        completed = true;
        _onComplete?.Invoke(this);
        return true;
    }

    private string? FindActuated(InputState state)
    {
        // Keys come before mouse buttons and gamepads, so when several go down in one frame the
        // first accepted one wins; a refused control does not end the search.
        for (var k = Key.None + 1; k < Key.Count; k++)
            if (state.GetKeyDown(k) && Accept(InputControlPath.ForKey(k), InputDevice.Keyboard) is { } keyPath) return keyPath;
        for (var b = MouseButton.Left; b < MouseButton.Count; b++)
            if (state.GetMouseButtonDown(b) && Accept(InputControlPath.ForMouseButton(b), InputDevice.Mouse) is { } mousePath) return mousePath;
        for (var pad = 0; pad < InputSnapshot.MaxGamepads; pad++)
        {
            if (!state.IsGamepadConnected(pad)) continue;
            for (var b = GamepadButton.South; b < GamepadButton.Count; b++)
                if (state.GetGamepadButtonDown(pad, b) && Accept(InputControlPath.ForGamepadButton(b), InputDevice.Gamepad) is { } buttonPath)
                    return buttonPath;
            var now = state.GetGamepad(pad);
            var before = state.Previous.Gamepad(pad);
            // A pad that was not connected last frame counts as centred then, so a stick already
            // past the threshold is taken at once.
            if (StickPath(now.LeftStick, before.Connected ? before.LeftStick : Vector2.Zero, "<Gamepad>/leftStick") is { } left) return left;
            if (StickPath(now.RightStick, before.Connected ? before.RightStick : Vector2.Zero, "<Gamepad>/rightStick") is { } right) return right;
        }
        return null;
    }

    private string? StickPath(Vector2 now, Vector2 before, string stick)
    {
        // Only the frame that reaches the threshold counts: 0.4 to 0.6 does, 0.6 to 0.7 does not.
        // A stick already held over when rebinding starts is thus ignored until it is let go.
        if (now.Length() < Threshold || before.Length() >= Threshold) return null;
        var binding = action.bindings[bindingIndex];
        if (action.type == InputActionType.Vector2 && !binding.isPartOfComposite) return Accept(stick, InputDevice.Gamepad);
        // The longer axis decides and a tie goes to the vertical: (0.3, -0.6) gives "/down", (0.5,
        // 0.5) gives "/up".
        string direction = MathF.Abs(now.X) > MathF.Abs(now.Y) ? now.X > 0 ? "/right" : "/left" : now.Y > 0 ? "/up" : "/down";
        return Accept(stick + direction, InputDevice.Gamepad);
    }

    private string? Accept(string path, InputDevice device)
    {
        // The canceling control skips both filters, so Escape still cancels when only gamepad
        // input is expected.
        var isCancel = _cancelPath != null && InputControlPath.Matches(path, _cancelPath);
        if (!isCancel)
        {
            if (_expectedDevice != InputDevice.None && device != _expectedDevice) return null;
            for (var i = 0; i < _excluded.Count; i++) if (InputControlPath.Matches(path, _excluded[i])) return null;
        }
        return path;
    }
}
