/*
 * Turns the state of bound controls into one value and a run of phase events. On each Update of an
 * enabled action, Evaluate picks the binding with the greatest magnitude, the pressed flag follows
 * from it, and the interaction kind decides which phases go to Fire. Bindings lie in one flat list
 * where a composite's head is followed directly by its parts, so the order of adding matters.
 * Handlers run inside Fire and may disable the action, so Update stops when Fire returns false.
 * Priming reads the controls without raising events, to give later updates a baseline.
 */
using System.Numerics;
using Quillo.Engine.Input;
using System.Runtime.CompilerServices;

namespace Quillo.Engine.Input.Actions;

/// <summary>
/// A named input of the game ("Accept", "Turns") fed by bindings. Each frame it reads its bindings (the one
/// actuated most wins), moves through its phases (waiting → started → performed → canceled) and raises the
/// matching event; it can also be polled.
/// </summary>
public sealed partial class InputAction
{
    /// <summary>Actuation from which a button counts as pressed, unless an interaction sets its own.</summary>
    public const float DefaultPressPoint = 0.5f;

    /// <summary>A pressed button counts as released below this share of its press point.</summary>
    public const float ReleaseFactor = 0.75f;

    /// <summary>
    /// A composite is a head followed directly by its parts; Evaluate and the display text both
    /// find the parts by walking on from the head, so nothing may be inserted between them.
    /// </summary>
    private readonly List<InputBinding> _bindings = new();

    private InputActionPhase _phase = InputActionPhase.Disabled;
    private float _magnitude;
    private float _axis;
    private Vector2 _vector;
    /// <summary>
    /// Replaced only when some binding is actuated, so a canceled event still names the control
    /// that was let go.
    /// </summary>
    private InputControl? _activeControl;
    private bool _pressed;
    /// <summary>
    /// False until Prime has read the controls; rebinding and LetGo clear it to ask for a new
    /// baseline.
    /// </summary>
    private bool _primed;
    private double _startTime;
    private double _time;
    private InputState? _lastState;
    /// <summary>
    /// These three hold the frame number of the last press, release and perform, -1 for none; the
    /// This-Frame queries compare them with _frame.
    /// </summary>
    private int _pressedFrame = -1;
    private int _releasedFrame = -1;
    private int _performedFrame = -1;
    private int _frame;

    public InputAction(string name, InputActionType type = InputActionType.Button, string? interactions = null)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("An action needs a name.", nameof(name));
        this.name = name;
        this.type = type;
        this.interactions = interactions ?? "";
        // Parsed once here, so that Update works with ready settings and not with text.
        Interaction = InteractionSettings.Parse(this.interactions);
    }

    public string name { get; }

    public InputActionType type { get; }

    /// <summary>The interactions as authored: "", "press", "press(behavior=releaseOnly)", "hold(duration=0.4,pressPoint=0.1)".</summary>
    public string interactions { get; }

    internal InteractionSettings Interaction { get; }

    public InputActionMap? actionMap { get; internal set; }

    public IReadOnlyList<InputBinding> bindings => _bindings;

    public InputActionPhase phase => _phase;

    /// <summary>
    /// Derived from the phase, so there is no second flag to keep in step.
    /// </summary>
    public bool enabled => _phase != InputActionPhase.Disabled;

    /// <summary>The control that drives the action now, or drove it last.</summary>
    public InputControl? activeControl => _activeControl;

    /// <summary>True on the frame the action performed.</summary>
    public bool triggered => WasPerformedThisFrame();

    /// <summary>The actuation from which this action counts as pressed.</summary>
    public float pressPoint => MathF.Max(Interaction.PressPoint ?? DefaultPressPoint, 0.001f);

    public event Action<CallbackContext>? started;
    public event Action<CallbackContext>? performed;
    public event Action<CallbackContext>? canceled;

    // Authoring

    /// <summary>Adds a binding to one control; returns the action for chaining.</summary>
    public InputAction AddBinding(string path, string groups = "")
    {
        AddResolved(new InputBinding { path = path, groups = groups });
        return this;
    }

    /// <summary>Adds a 2D vector composite made of four controls (a path may be null for a missing side).</summary>
    public InputAction AddVector2Composite(string? up, string? down, string? left, string? right, string groups = "",
        CompositeMode mode = CompositeMode.DigitalNormalized)
    {
        // The head must go in before its parts. It carries the mode and the groups but no control
        // of its own.
        AddResolved(new InputBinding { composite = "2DVector", groups = groups, compositeMode = mode });
        AddPart("up", up, groups);
        AddPart("down", down, groups);
        AddPart("left", left, groups);
        AddPart("right", right, groups);
        return this;
    }

    /// <summary>Adds a 1D axis composite: -1 for the negative side, +1 for the positive, 0 for both or neither.</summary>
    public InputAction Add1DAxisComposite(string negative, string positive, string groups = "")
    {
        AddResolved(new InputBinding { composite = "1DAxis", groups = groups });
        AddPart("negative", negative, groups);
        AddPart("positive", positive, groups);
        return this;
    }

    internal void AddPart(string part, string? path, string groups)
    {
        // A missing side adds no binding, so EvaluateComposite leaves that side at 0.
        if (path == null) return;
        AddResolved(new InputBinding { path = path, name = part, groups = groups, isPartOfComposite = true });
    }

    /// <summary>
    /// Resolves the control and the part's role once, so that Evaluate parses no text per frame. A
    /// binding that fails to resolve is warned about but still added, which keeps the indices of
    /// the later bindings as authored.
    /// </summary>
    internal void AddResolved(InputBinding binding)
    {
        binding.Control = binding.isComposite ? null : InputControlPath.Parse(binding.effectivePath);
        binding.ResolvedPart = binding.isPartOfComposite ? binding.Part : CompositePart.None;
        if (binding.isPartOfComposite && binding.ResolvedPart == CompositePart.None)
            InputLog.Warning("Input: action \"" + name + "\" has a composite part named \"" + binding.name + "\", which no composite uses");
        // An empty path gives no warning: it is a binding with nothing bound to it.
        if (!binding.isComposite && binding.Control == null && binding.effectivePath.Length > 0)
            InputLog.Warning("Input: action \"" + name + "\" has a binding to an unknown control \"" + binding.effectivePath + "\"");
        _bindings.Add(binding);
    }

    // Enabling

    public void Enable()
    {
        // Enabling twice changes nothing; without this check an action in progress would drop back
        // to waiting with no canceled event.
        if (enabled) return;
        _phase = InputActionPhase.Waiting;
        _primed = false;
        // When the map already has an input, its state is read at once; otherwise the first Update
        // does the priming.
        var state = actionMap?.InputOwner()?.State;
        if (state != null) Prime(state);
    }

    /// <summary>Disables the action; an action in progress is canceled first.</summary>
    public void Disable()
    {
        if (!enabled) return;
        // Must come before the phase changes, because CancelInProgress acts only on a started or
        // performed action; the other way round the canceled event would be lost.
        CancelInProgress();
        _phase = InputActionPhase.Disabled;
        _pressed = false;
    }

    // Rebinding

    /// <summary>Replaces the path of one binding at run time; an action in progress is canceled.</summary>
    public void ApplyBindingOverride(int bindingIndex, string? path)
    {
        var binding = _bindings[bindingIndex];
        if (binding.isComposite) throw new InvalidOperationException("A composite's head has no path; override one of its parts.");
        // Canceled before the path changes, so handlers hear of it while the old control is still
        // bound.
        CancelInProgress();
        // Null and the empty string both clear the override, which is what RemoveBindingOverride
        // relies on.
        binding.overridePath = string.IsNullOrEmpty(path) ? null : path;
        // Evaluate reads the resolved control, not the path, so a new path has no effect until it
        // is parsed here.
        binding.Control = InputControlPath.Parse(binding.effectivePath);
        _pressed = false;
        // Makes the next Update prime again, so the new control is not compared with what the old
        // one gave.
        _primed = false;
    }

    public void RemoveBindingOverride(int bindingIndex) => ApplyBindingOverride(bindingIndex, null);

    public void RemoveAllBindingOverrides()
    {
        // Skips bindings without an override, since each call cancels an action in progress and
        // throws for a composite's head.
        for (var i = 0; i < _bindings.Count; i++)
            if (_bindings[i].overridePath != null) ApplyBindingOverride(i, null);
    }

    /// <summary>The index of the first binding (or part) in <paramref name="group"/>, -1 when there is none.</summary>
    public int GetBindingIndex(string? group = null, string? path = null)
    {
        for (var i = 0; i < _bindings.Count; i++)
        {
            var b = _bindings[i];
            // Heads are passed over but still counted, so the result fits ApplyBindingOverride:
            // for an action holding one full 2D composite the first match is 1, the "up" part.
            if (b.isComposite) continue;
            if (group != null && !b.InGroup(group)) continue;
            if (path != null && !string.Equals(b.effectivePath, path, StringComparison.OrdinalIgnoreCase)) continue;
            return i;
        }
        return -1;
    }

    /// <summary>
    /// What the player presses for a binding, as text: "W", "Button South"; for a composite its parts joined by
    /// "/" ("W/S/A/D").
    /// </summary>
    public string GetBindingDisplayString(int bindingIndex)
    {
        var binding = _bindings[bindingIndex];
        if (!binding.isComposite) return InputControlPath.ToHumanReadableString(binding.effectivePath);
        var text = "";
        for (var i = bindingIndex + 1; i < _bindings.Count && _bindings[i].isPartOfComposite; i++)
            text += (text.Length > 0 ? "/" : "") + InputControlPath.ToHumanReadableString(_bindings[i].effectivePath);
        return text;
    }

    /// <summary>Waits for the next control the player actuates and binds it; see <see cref="RebindingOperation"/>.</summary>
    public RebindingOperation PerformInteractiveRebinding(int bindingIndex = -1) =>
        new(this, bindingIndex < 0 ? GetBindingIndex() : bindingIndex);

    // Polling

    public T ReadValue<T>() where T : struct
    {
        // T is known to be exactly the tested type in each branch, so Unsafe.As only relabels the
        // local and avoids boxing.
        if (typeof(T) == typeof(float))
        {
            // A vector action gives its length, never negative; the other types give the axis with
            // its sign, such as -1 for the negative side of a composite.
            var v = type == InputActionType.Vector2 ? _magnitude : _axis;
            return Unsafe.As<float, T>(ref v);
        }
        if (typeof(T) == typeof(Vector2))
        {
            var v = type == InputActionType.Vector2 ? _vector : new Vector2(_axis, 0f);
            return Unsafe.As<Vector2, T>(ref v);
        }
        if (typeof(T) == typeof(bool))
        {
            var v = _pressed;
            return Unsafe.As<bool, T>(ref v);
        }
        throw new InvalidOperationException("Action \"" + name + "\" cannot give a value of type " + typeof(T).Name);
    }

    /// <summary>Actuation of the action, 0 and up.</summary>
    public float GetMagnitude() => _magnitude;

    public bool IsPressed() => enabled && _pressed;

    /// <summary>
    /// The performed phase lasts until the cancel, so a plain button held down counts as in
    /// progress for its whole press.
    /// </summary>
    public bool IsInProgress() => _phase is InputActionPhase.Started or InputActionPhase.Performed;

    /// <summary>
    /// Frame numbers are compared instead of clearing a flag, so asking several times in one frame
    /// gives the same answer.
    /// </summary>
    public bool WasPressedThisFrame() => enabled && _pressedFrame == _frame;

    public bool WasReleasedThisFrame() => enabled && _releasedFrame == _frame;

    public bool WasPerformedThisFrame() => enabled && _performedFrame == _frame;

    public override string ToString() => actionMap == null ? name : actionMap.name + "/" + name;

    // Per frame

    internal void Update(InputState state, double time)
    {
        if (!enabled) return;
        // Another input state is another engine's run: the frames this action was pressed in belong to that one.
        if (!ReferenceEquals(state, _lastState))
        {
            _lastState = state;
            _pressedFrame = -1;
            _releasedFrame = -1;
            _performedFrame = -1;
            _pressed = false;
        }
        // Set before anything can fire, because Fire stamps its events with these two.
        _frame = state.FrameCount;
        _time = time;
        if (!_primed)
        {
            Prime(state);
            // A button ends here, as its baseline is not an event. The other types go on, so a
            // stick already tilted starts the action in this same call.
            if (type == InputActionType.Button) return;
        }

        // Evaluate overwrites the fields, so the old values are kept here to detect edges and
        // changes.
        var wasPressed = _pressed;
        var oldAxis = _axis;
        var oldVector = _vector;
        Evaluate(state);
        var point = pressPoint;
        // Two thresholds stop flicker: with the default point of 0.5 a press needs 0.5 but lasts
        // until the value drops below 0.375, so a trigger trembling around 0.45 stays as it was.
        _pressed = wasPressed ? _magnitude >= point * ReleaseFactor : _magnitude >= point;
        var pressedNow = !wasPressed && _pressed;
        var releasedNow = wasPressed && !_pressed;
        if (pressedNow) _pressedFrame = _frame;
        if (releasedNow) _releasedFrame = _frame;

        switch (Interaction.Kind)
        {
            case InteractionKind.Hold:
                // Hold starts on the press and performs once the button has stayed down for the
                // duration: pressed at 10.0 with a duration of 0.4, it performs on the first
                // update at 10.4 or later.
                if (pressedNow)
                {
                    _startTime = time;
                    // False means a handler disabled the action; going on would raise further
                    // events on a disabled one.
                    if (!Fire(InputActionPhase.Started)) return;
                }
                // Performing moves the phase on from started, so this holds once per press.
                if (_phase == InputActionPhase.Started && _pressed && time - _startTime >= Interaction.Duration)
                {
                    if (!Fire(InputActionPhase.Performed)) return;
                }
                if (releasedNow && IsInProgress()) Fire(InputActionPhase.Canceled);
                break;

            case InteractionKind.Press:
                if (pressedNow)
                {
                    _startTime = time;
                    if (!Fire(InputActionPhase.Started)) return;
                    // With ReleaseOnly the action stays started until the button comes up; the
                    // other behaviours perform right away.
                    if (Interaction.Behavior != PressBehavior.ReleaseOnly && !Fire(InputActionPhase.Performed)) return;
                }
                if (releasedNow && IsInProgress())
                {
                    // PressOnly has already performed, so its release is a cancel. The others
                    // perform on release, and the phase is then set to waiting by hand because no
                    // cancel follows; it is left alone if a handler disabled the action.
                    if (Interaction.Behavior == PressBehavior.PressOnly) Fire(InputActionPhase.Canceled);
                    else if (Fire(InputActionPhase.Performed)) _phase = InputActionPhase.Waiting;
                }
                break;

            default:
                if (type == InputActionType.Button)
                {
                    if (pressedNow)
                    {
                        _startTime = time;
                        if (!Fire(InputActionPhase.Started)) return;
                        if (!Fire(InputActionPhase.Performed)) return;
                    }
                    if (releasedNow && IsInProgress()) Fire(InputActionPhase.Canceled);
                }
                else if (_magnitude > 0f)
                {
                    // These types ignore the press point: any magnitude above 0 starts the action
                    // and performs it in the same frame.
                    if (_phase == InputActionPhase.Waiting)
                    {
                        _startTime = time;
                        if (!Fire(InputActionPhase.Started)) return;
                        Fire(InputActionPhase.Performed);
                    }
                    else if (_axis != oldAxis || _vector != oldVector)
                    {
                        // Performs only when the value changed, so a stick held still is silent.
                        // The vector is compared too, since turning from (1, 0) to (0, 1) leaves
                        // the length at 1.
                        Fire(InputActionPhase.Performed);
                    }
                }
                else if (IsInProgress())
                {
                    Fire(InputActionPhase.Canceled);
                }
                break;
        }
    }

    /// <summary>Takes the current actuation as the starting point, so a button already held does not press.</summary>
    private void Prime(InputState state)
    {
        _primed = true;
        _frame = state.FrameCount;
        // Fills the value fields without touching the phase, so polling gives the current value
        // although no event was raised.
        Evaluate(state);
        _pressed = _magnitude >= pressPoint;
    }

    /// <summary>
    /// Drops what the input that fed this action held, without events (that input and its game are gone); an enabled
    /// action waits, and takes the next input's actuation as its starting point.
    /// </summary>
    internal void LetGo()
    {
        _magnitude = 0f;
        _axis = 0f;
        _vector = Vector2.Zero;
        _activeControl = null;
        _pressed = false;
        _primed = false;
        // With no last state, the next Update treats whatever input it gets as new.
        _lastState = null;
        _pressedFrame = -1;
        _releasedFrame = -1;
        _performedFrame = -1;
        if (enabled) _phase = InputActionPhase.Waiting;
    }

    internal void CancelInProgress()
    {
        if (!IsInProgress()) return;
        // Zeroed before the event, so a canceled handler that polls the action already reads zero.
        // The active control is kept for the event to name.
        _magnitude = 0f;
        _axis = 0f;
        _vector = Vector2.Zero;
        Fire(InputActionPhase.Canceled);
    }

    /// <summary>Raises the event of a phase; false when a handler disabled the action meanwhile.</summary>
    private bool Fire(InputActionPhase phase)
    {
        // Set before the handlers run, so they see the new phase when polling, and a Disable from
        // inside a handler is not overwritten afterwards.
        _phase = phase;
        if (phase == InputActionPhase.Performed) _performedFrame = _frame;
        var context = new CallbackContext(this, phase, _time, _startTime, _activeControl);
        // Only started, performed and canceled are ever passed in, so the last arm stands for
        // canceled.
        var handler = phase switch
        {
            InputActionPhase.Started => started,
            InputActionPhase.Performed => performed,
            _ => canceled,
        };
        // A failing handler is logged and the others still hear the event, as the frame goes on.
        try
        {
            handler?.Invoke(context);
        }
        catch (Exception e)
        {
            InputLog.Error("Input: a " + phase + " handler of " + this + " failed", e);
        }
        try
        {
            // The map's event comes after the action's own and has its own try, so a failure in
            // one does not silence the other.
            actionMap?.RaiseTriggered(context);
        }
        catch (Exception e)
        {
            InputLog.Error("Input: an actionTriggered handler of " + actionMap + " failed", e);
        }
        // Canceled lasts only while its handlers run. The second test keeps a phase set by a
        // handler, such as disabled.
        if (phase == InputActionPhase.Canceled && _phase == InputActionPhase.Canceled) _phase = InputActionPhase.Waiting;
        return _phase != InputActionPhase.Disabled;
    }

    /// <summary>
    /// Sets the value fields from the single strongest binding; bindings are not added together.
    /// With nothing actuated the values become 0 and the active control stays.
    /// </summary>
    private void Evaluate(InputState state)
    {
        var mask = actionMap?.EffectiveBindingMask;
        var bestMagnitude = 0f;
        var bestAxis = 0f;
        var bestVector = Vector2.Zero;
        InputControl? bestControl = null;

        for (var i = 0; i < _bindings.Count; i++)
        {
            var binding = _bindings[i];
            float magnitude, axis;
            Vector2 vector;
            InputControl? control;
            if (binding.isComposite)
            {
                // Finds the end of the run of parts: a head at 0 with four parts gives 5.
                var end = i + 1;
                while (end < _bindings.Count && _bindings[end].isPartOfComposite) end++;
                if (!binding.InGroup(mask))
                {
                    // One short of the end, because the loop's own step then lands on the binding
                    // after the last part.
                    i = end - 1;
                    continue;
                }
                EvaluateComposite(state, binding, i + 1, end, mask, out magnitude, out axis, out vector, out control);
                i = end - 1;
            }
            else
            {
                // A part without a head before it is ignored, as are bindings with no known
                // control or outside the mask.
                if (binding.isPartOfComposite || binding.Control == null || !binding.InGroup(mask)) continue;
                control = binding.Control;
                if (control.IsVector)
                {
                    vector = control.ReadVector2(state);
                    magnitude = vector.Length();
                    axis = magnitude;
                }
                else
                {
                    axis = control.ReadFloat(state);
                    // The sign is dropped for the contest only, so -0.8 beats 0.5 and the axis
                    // still reads -0.8.
                    magnitude = MathF.Abs(axis);
                    vector = new Vector2(axis, 0f);
                }
            }

            // Strictly greater, so on a tie the binding added first wins and an idle one never
            // does.
            if (magnitude > bestMagnitude)
            {
                bestMagnitude = magnitude;
                bestAxis = axis;
                bestVector = vector;
                bestControl = control;
            }
        }

        _magnitude = bestMagnitude;
        _axis = bestAxis;
        _vector = bestVector;
        if (bestControl != null) _activeControl = bestControl;
    }

    /// <summary>
    /// Reads the parts from first up to but not including end, and combines them as the head asks.
    /// The control reported is the strongest part, even when opposite sides cancel out and the
    /// magnitude is 0.
    /// </summary>
    private void EvaluateComposite(InputState state, InputBinding head, int first, int end, string? mask,
        out float magnitude, out float axis, out Vector2 vector, out InputControl? control)
    {
        float up = 0f, down = 0f, left = 0f, right = 0f, negative = 0f, positive = 0f, strongest = 0f;
        control = null;
        for (var p = first; p < end; p++)
        {
            var part = _bindings[p];
            // Parts are checked against the mask as well as the head, so one composite can hold
            // parts of several groups.
            if (part.Control == null || !part.InGroup(mask)) continue;
            var value = part.Control.ReadMagnitude(state);
            if (value > strongest)
            {
                strongest = value;
                control = part.Control;
            }
            // Two bindings for the same side do not add up: 0.4 and 0.9 give 0.9.
            switch (part.ResolvedPart)
            {
                case CompositePart.Up: up = MathF.Max(up, value); break;
                case CompositePart.Down: down = MathF.Max(down, value); break;
                case CompositePart.Left: left = MathF.Max(left, value); break;
                case CompositePart.Right: right = MathF.Max(right, value); break;
                case CompositePart.Negative: negative = MathF.Max(negative, value); break;
                case CompositePart.Positive: positive = MathF.Max(positive, value); break;
            }
        }

        if (head.IsAxisComposite)
        {
            // Both sides at once give 0 whatever their strengths, so 0.2 against 1 is 0 and not
            // 0.8.
            axis = negative > 0f && positive > 0f ? 0f : Math.Clamp(positive - negative, -1f, 1f);
            vector = new Vector2(axis, 0f);
            magnitude = MathF.Abs(axis);
            return;
        }

        // Each side becomes on or off at the fixed default of 0.5, not at the action's own press
        // point: 0.49 gives 0 and 0.5 gives 1.
        if (head.compositeMode != CompositeMode.Analog)
        {
            up = up >= DefaultPressPoint ? 1f : 0f;
            down = down >= DefaultPressPoint ? 1f : 0f;
            left = left >= DefaultPressPoint ? 1f : 0f;
            right = right >= DefaultPressPoint ? 1f : 0f;
        }
        // Right and up are positive; opposite sides pressed together cancel out.
        vector = new Vector2(right - left, up - down);
        // (1, 1) becomes about (0.71, 0.71). Zero is left out because normalising it would divide
        // by zero and give NaN.
        if (head.compositeMode == CompositeMode.DigitalNormalized && vector != Vector2.Zero) vector = Vector2.Normalize(vector);
        // Without normalising, a full diagonal has a length of about 1.41, so in Evaluate it
        // outranks a binding at 1.
        magnitude = vector.Length();
        axis = magnitude;
    }
}
