using System.Collections.Concurrent;
using System.Reflection;

namespace Quillo.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: one state at a time, its clip sampled as time
/// passes (scaled or real, times <see cref="speed"/>), its events called, and at most one transition taken per
/// update, when its conditions on the parameters hold (triggers stay set until a transition uses them up).
/// Changing state is immediate: the old state's exit callbacks run, then the new one's enter callbacks.
/// Animators advance in the engine's animation turn, after the routines.
/// </summary>
public sealed class Animator : Behaviour, IStepped
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();

    private AnimatorController? _controller;
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private float[] _values = Array.Empty<float>();
    private AnimatorControllerParameterType[] _types = Array.Empty<AnimatorControllerParameterType>();
    // Whether the parameter arrays are this animator's own: a clone's copied fields point at its original's, which
    // it must not write over (the flag itself is not copied).
    [NonSerialized] private bool _ownArrays;
    private AnimatorState? _state;
    private float _time;
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            BindParameters();
            _state = null;
            if (isActiveAndEnabled) EnterDefault();
        }
    }

    public AnimatorUpdateMode updateMode { get; set; }

    public float speed { get; set; } = 1f;

    /// <summary>Raised after a state's behaviours were told it was entered.</summary>
    public event Action<Animator, AnimatorStateInfo>? stateEntered;

    /// <summary>Raised after a state's behaviours were told it was left.</summary>
    public event Action<Animator, AnimatorStateInfo>? stateExited;

    /// <summary>A stable number for a name (the same in every run), for the hashed parameter calls.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name) hash = (hash ^ c) * 16777619;
            return hash;
        }
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0) => _state == null
        ? new AnimatorStateInfo("", 0f, 0f, 1f, false)
        : new AnimatorStateInfo(_state.name, NormalizedTime(_state, _time), _state.length, _state.speed, _state.loop, _state.tag);

    /// <summary>Whether the current state has this name.</summary>
    public bool IsInState(string stateName) => _state?.name == stateName;

    // ----- parameters

    private void BindParameters()
    {
        _index.Clear();
        var parameters = _controller?._parameters;
        var n = parameters?.Count ?? 0;
        // Bound again (a pooled object's animator rebinds at each show): its own arrays of the size are written over.
        if (!_ownArrays || _values.Length != n)
        {
            _values = new float[n];
            _types = new AnimatorControllerParameterType[n];
            _ownArrays = true;
        }
        for (var i = 0; i < n; i++)
        {
            var (name, type, value) = parameters![i];
            _index[name] = i;
            _types[i] = type;
            _values[i] = type == AnimatorControllerParameterType.Trigger ? 0f : value;
        }
    }

    // A clone copies the controller but not the name table (its parameter arrays would be the original's):
    // it binds its own before its first use.
    private void EnsureBound()
    {
        if (_controller != null && _index.Count != _controller._parameters.Count)
            BindParameters();
    }

    private int Slot(string name, AnimatorControllerParameterType type)
    {
        EnsureBound();
        if (_index.TryGetValue(name, out var i) && _types[i] == type) return i;
        if (_warned.Add(name))
        {
            var engine = Engine.CurrentOrNull;
            engine?.RaiseWarning($"Animator on \"{this.name}\": parameter \"{name}\" does not exist as a {type}");
        }
        return -1;
    }

    public void SetTrigger(string name)
    {
        var i = Slot(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) _values[i] = 1f;
    }

    public void ResetTrigger(string name)
    {
        var i = Slot(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) _values[i] = 0f;
    }

    public bool GetTrigger(string name)
    {
        var i = Slot(name, AnimatorControllerParameterType.Trigger);
        return i >= 0 && _values[i] != 0f;
    }

    public void SetBool(string name, bool value)
    {
        var i = Slot(name, AnimatorControllerParameterType.Bool);
        if (i >= 0) _values[i] = value ? 1f : 0f;
    }

    public bool GetBool(string name)
    {
        var i = Slot(name, AnimatorControllerParameterType.Bool);
        return i >= 0 && _values[i] != 0f;
    }

    public void SetFloat(string name, float value)
    {
        var i = Slot(name, AnimatorControllerParameterType.Float);
        if (i >= 0) _values[i] = value;
    }

    public float GetFloat(string name)
    {
        var i = Slot(name, AnimatorControllerParameterType.Float);
        return i >= 0 ? _values[i] : 0f;
    }

    public void SetInteger(string name, int value)
    {
        var i = Slot(name, AnimatorControllerParameterType.Int);
        if (i >= 0) _values[i] = value;
    }

    public int GetInteger(string name)
    {
        var i = Slot(name, AnimatorControllerParameterType.Int);
        return i >= 0 ? (int)_values[i] : 0;
    }

    // ----- playing

    /// <summary>Switches to a state now, at a normalised time (0: its start).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        var state = _controller?.FindState(stateName);
        if (state == null)
        {
            Engine.CurrentOrNull?.RaiseWarning($"Animator on \"{name}\": no state \"{stateName}\"");
            return;
        }
        _ = layer;
        Switch(state, normalizedTime);
    }

    /// <summary>As <see cref="Play"/>: states change at once, without blending.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = 0f)
    {
        _ = duration;
        Play(stateName, layer, normalizedTime);
    }

    /// <summary>Back to the default state with every parameter at its default.</summary>
    public void Rebind()
    {
        BindParameters();
        _state = null;
        EnterDefault();
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds now (the module does this each frame).</summary>
    public void Update(float deltaTime) => Step(deltaTime);

    protected override void OnEnable()
    {
        AnimatorModule.For(gameObject._engine).Register(this);
        if (_state == null) EnterDefault();
    }

    protected override void OnDisable() => Engine.CurrentOrNull?.GetModule<AnimatorModule>()?.Unregister(this);

    private void EnterDefault()
    {
        var state = _controller?.defaultState;
        if (state != null) Switch(state, 0f);
    }

    private static float NormalizedTime(AnimatorState state, float time) => state.length > 0f ? time / state.length : 1f;

    private void Switch(AnimatorState next, float normalizedTime)
    {
        if (_state != null)
        {
            var old = GetCurrentAnimatorStateInfo();
            var leaving = _state;
            for (var i = 0; i < leaving._behaviours.Count; i++) leaving._behaviours[i].OnStateExit(this, old);
            stateExited?.Invoke(this, old);
        }
        _state = next;
        _time = normalizedTime * next.length;
        Sample();
        var info = GetCurrentAnimatorStateInfo();
        for (var i = 0; i < next._behaviours.Count; i++) next._behaviours[i].OnStateEnter(this, info);
        stateEntered?.Invoke(this, info);
    }

    private void Sample()
    {
        var state = _state!;
        var clip = state.motion;
        if (clip == null) return;
        var length = state.length;
        var t = length <= 0f ? 0f : state.loop ? _time - MathF.Floor(_time / length) * length : MathF.Min(_time, length);
        clip.SampleAnimation(t);
    }

    void IStepped.Step(float deltaTime) => Step(deltaTime);

    internal void Step(float deltaTime)
    {
        EnsureBound();
        if (_state == null) EnterDefault();
        var state = _state;
        if (state == null) return;
        var before = _time;
        _time += deltaTime * speed * state.speed;
        Sample();
        if (state.motion != null) FireEvents(state, before, _time);
        if (_state != state) return; // an event changed the state
        var info = GetCurrentAnimatorStateInfo();
        for (var i = 0; i < state._behaviours.Count; i++) state._behaviours[i].OnStateUpdate(this, info);
        if (_state != state) return;
        TryTransition(state, NormalizedTime(state, before), info.normalizedTime);
    }

    private void TryTransition(AnimatorState state, float before, float now)
    {
        var transitions = _controller!.transitions;
        // Transitions from any state are checked first, then the state's own, each in the order added.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                if (pass == 0 ? t.source != null : t.source != state) continue;
                if (pass == 0 && t.destination == state && !t.canTransitionToSelf) continue;
                if (t._conditions.Count == 0 && !t.hasExitTime) continue;
                if (t.hasExitTime && !PassedExitTime(state.loop, t.exitTime, before, now)) continue;
                if (!ConditionsHold(t)) continue;
                ConsumeTriggers(t);
                Switch(t.destination, t.offset);
                return;
            }
        }
    }

    private static bool PassedExitTime(bool loop, float exit, float before, float now)
    {
        if (!loop || exit >= 1f) return now >= exit;
        // A looping state passes its exit time once per run.
        return MathF.Floor(now - exit) > MathF.Floor(before - exit) || (before == 0f && now >= exit);
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        for (var i = 0; i < t._conditions.Count; i++)
        {
            var c = t._conditions[i];
            if (!_index.TryGetValue(c.parameter, out var slot)) return false;
            var v = _values[slot];
            var holds = c.mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.threshold,
                AnimatorConditionMode.Less => v < c.threshold,
                AnimatorConditionMode.Equals => v == c.threshold,
                _ => v != c.threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        for (var i = 0; i < t._conditions.Count; i++)
            if (_index.TryGetValue(t._conditions[i].parameter, out var slot) && _types[slot] == AnimatorControllerParameterType.Trigger)
                _values[slot] = 0f;
    }

    // ----- events

    private void FireEvents(AnimatorState state, float from, float to)
    {
        var events = state.motion!.events;
        if (events.Count == 0 || to <= from) return;
        var length = state.length;
        if (!state.loop || length <= 0f)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e.time > from && e.time <= to || (from == 0f && e.time == 0f)) Fire(e);
            }
            return;
        }
        // Looping: every run passed in this step fires its events in order.
        var firstRun = (int)MathF.Floor(from / length);
        var lastRun = (int)MathF.Floor(to / length);
        for (var run = firstRun; run <= lastRun; run++)
        {
            var runStart = run * length;
            for (var i = 0; i < events.Count; i++)
            {
                var at = runStart + events[i].time;
                if (at > from && at <= to || (from == 0f && at == 0f)) Fire(events[i]);
            }
        }
    }

    private void Fire(AnimationEvent e)
    {
        if (e.callback != null)
        {
            e.callback();
            return;
        }
        if (string.IsNullOrEmpty(e.functionName)) return;
        var received = false;
        var components = gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { isActiveAndEnabled: true } receiver) continue;
            var method = s_methods.GetOrAdd((receiver.GetType(), e.functionName), static key => FindMethod(key.Item1, key.Item2));
            if (method == null) continue;
            received = true;
            var parameters = method.GetParameters();
            object?[]? args = parameters.Length == 0 ? null : new[] { Argument(parameters[0].ParameterType, e) };
            try
            {
                method.Invoke(receiver, args);
            }
            catch (TargetInvocationException ex) when (ex.InnerException != null)
            {
                gameObject._engine.Report(ex.InnerException, receiver);
            }
        }
        if (!received && _warned.Add("event:" + e.functionName))
            gameObject._engine.RaiseWarning($"animation event \"{e.functionName}\" on \"{name}\" has no receiver");
    }

    private static object? Argument(Type type, AnimationEvent e) =>
        type == typeof(string) ? e.stringParameter
        : type == typeof(float) ? e.floatParameter
        : type == typeof(int) ? e.intParameter
        : type == typeof(AnimationEvent) ? e
        : e.objectReferenceParameter;

    private static MethodInfo? FindMethod(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) return m;
        }
        return null;
    }
}
