/*
 * Holds the graph an animator plays: uniquely named states, typed parameters and the transitions
 * between states. States come first, since a transition is built from state objects, and its
 * conditions are then added to the transition returned. This class only appends to its lists, so
 * each keeps the order of adding, and it holds no playing position.
 */
namespace Quillo.Engine.Animation;

/// <summary>The states, parameters and transitions an <see cref="Animator"/> plays; one controller may serve many animators.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();
    internal readonly List<(string Name, AnimatorControllerParameterType Type, float Default)> _parameters = new();

    public AnimatorController(string name = "") => this.name = name;

    public string name { get; }

    public IReadOnlyList<AnimatorState> states => _states;

    public IReadOnlyList<AnimatorTransition> transitions => _transitions;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip = null, float length = 0f)
    {
        // Names compare by exact case, so "Run" and "run" can coexist. A null or empty name passes
        // this check, but the AnimatorState constructor then throws before anything is added.
        if (FindState(name) != null) throw new ArgumentException($"a state named \"{name}\" exists already", nameof(name));
        var state = new AnimatorState(name, clip, length);
        _states.Add(state);
        // Fills the default only while it is null, so one set beforehand survives later additions.
        defaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        for (var i = 0; i < _states.Count; i++)
            if (_states[i].name == name) return _states[i];
        return null;
    }

    public void AddParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        for (var i = 0; i < _parameters.Count; i++)
            if (_parameters[i].Name == name) throw new ArgumentException($"a parameter named \"{name}\" exists already", nameof(name));
        // The default is kept as a float whatever the parameter's type.
        _parameters.Add((name, type, defaultValue));
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to)
    {
        var transition = new AnimatorTransition(from, to);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>A transition checked from every state, before the state's own transitions.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        var transition = new AnimatorTransition(null, to);
        _transitions.Add(transition);
        return transition;
    }
}
