namespace Quillo.Engine.Input.Actions;

/// <summary>A named group of actions ("UI", "Gameplay") enabled and disabled together.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> _actions = new();

    public InputActionMap(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A map needs a name.", nameof(name));
        this.name = name;
    }

    public string name { get; }

    public InputActionAsset? asset { get; internal set; }

    public IReadOnlyList<InputAction> actions => _actions;

    /// <summary>True when any of its actions is enabled.</summary>
    public bool enabled
    {
        get
        {
            for (var i = 0; i < _actions.Count; i++) if (_actions[i].enabled) return true;
            return false;
        }
    }

    /// <summary>Only bindings of this group take part (a control scheme's binding group); null for all.</summary>
    public string? bindingMask { get; set; }

    /// <summary>Raised for every started, performed and canceled event of its actions, after the action's own.</summary>
    public event Action<InputAction.CallbackContext>? actionTriggered;

    internal InputModule? Owner { get; set; }

    internal string? EffectiveBindingMask => bindingMask ?? asset?.bindingMask;

    public InputAction AddAction(string actionName, InputActionType type = InputActionType.Button, string? interactions = null)
    {
        if (FindAction(actionName) != null) throw new InvalidOperationException("Map \"" + name + "\" already has an action \"" + actionName + "\"");
        var action = new InputAction(actionName, type, interactions) { actionMap = this };
        _actions.Add(action);
        return action;
    }

    public InputAction? FindAction(string actionName, bool throwIfNotFound = false)
    {
        for (var i = 0; i < _actions.Count; i++)
            if (string.Equals(_actions[i].name, actionName, StringComparison.OrdinalIgnoreCase)) return _actions[i];
        if (throwIfNotFound) throw new ArgumentException("Map \"" + name + "\" has no action \"" + actionName + "\"", nameof(actionName));
        return null;
    }

    public InputAction this[string actionName] => FindAction(actionName, throwIfNotFound: true)!;

    public void Enable()
    {
        InputOwner()?.Track(this);
        for (var i = 0; i < _actions.Count; i++) _actions[i].Enable();
    }

    /// <summary>Disables every action; those in progress are canceled.</summary>
    public void Disable()
    {
        for (var i = 0; i < _actions.Count; i++) _actions[i].Disable();
    }

    internal InputModule? InputOwner() => Owner ?? asset?.Owner ?? InputModule.Find();

    /// <summary>The module feeding this map shut down: the map stops following it and its actions hold nothing.</summary>
    internal void LetGo(InputModule module)
    {
        if (Owner == module) Owner = null;
        if (asset?.Owner == module) asset.Owner = null;
        for (var i = 0; i < _actions.Count; i++) _actions[i].LetGo();
    }

    internal void RaiseTriggered(InputAction.CallbackContext context) => actionTriggered?.Invoke(context);

    internal void Update(InputState state, double time)
    {
        for (var i = 0; i < _actions.Count; i++) _actions[i].Update(state, time);
    }

    public override string ToString() => name;
}
