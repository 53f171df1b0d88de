namespace Quillo.Engine.UI;

/// <summary>Toggles of which at most one is on (tabs, choices); with <see cref="allowSwitchOff"/> off, exactly one once any is.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> toggles => _toggles;

    internal void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsOnlyOn(Toggle toggle)
    {
        for (var i = 0; i < _toggles.Count; i++)
            if (_toggles[i] != toggle && _toggles[i].isOn) return false;
        return true;
    }

    /// <summary>Turns every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        var saved = allowSwitchOff;
        allowSwitchOff = true;
        for (var i = 0; i < _toggles.Count; i++)
            if (_toggles[i] != toggle) _toggles[i].Set(false, sendCallback);
        allowSwitchOff = saved;
    }

    public bool AnyTogglesOn()
    {
        for (var i = 0; i < _toggles.Count; i++)
            if (_toggles[i].isOn) return true;
        return false;
    }

    /// <summary>The toggles that are on, into a list the caller reuses.</summary>
    public void ActiveToggles(List<Toggle> results)
    {
        results.Clear();
        for (var i = 0; i < _toggles.Count; i++)
            if (_toggles[i].isOn) results.Add(_toggles[i]);
    }

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var saved = allowSwitchOff;
        allowSwitchOff = true;
        for (var i = 0; i < _toggles.Count; i++) _toggles[i].Set(false, sendCallback);
        allowSwitchOff = saved;
    }
}
