/*
 * Resolves case-insensitive names to bindings and evaluates them against the InputState passed in,
 * keeping no key state of its own. The constructor fills in defaults through SetButton and
 * SetAxis, and later calls add to or replace them. Read and ReadAxis use separate tables, so one
 * name can be both a button and an axis. A name that is not found reads as unpressed or 0 after
 * passing through Unknown.
 */
namespace Quillo.Engine.Input;

/// <summary>
/// Buttons and axes by name ("Jump", "Horizontal") for quick tools and tests; the game's own input goes through
/// action maps. Each name lists keys (and optionally a mouse button); an axis has a negative and a positive set.
/// </summary>
public sealed class NamedButtons
{
    private readonly Dictionary<string, (Key[] keys, MouseButton? mouse)> _buttons = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, (Key[] negative, Key[] positive)> _axes = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Shared by buttons and axes, so a name missing from both tables is warned about once, not
    /// once per table.
    /// </summary>
    private readonly HashSet<string> _reported = new(StringComparer.OrdinalIgnoreCase);

    public NamedButtons()
    {
        SetButton("Jump", null, Key.Space);
        SetButton("Submit", null, Key.Enter, Key.NumpadEnter);
        SetButton("Cancel", null, Key.Escape);
        SetButton("Fire1", MouseButton.Left, Key.LeftCtrl);
        SetButton("Fire2", MouseButton.Right, Key.LeftAlt);
        SetButton("Throw", null, Key.Space);
        SetButton("Left", null, Key.LeftArrow, Key.A);
        SetButton("Right", null, Key.RightArrow, Key.D);
        SetAxis("Horizontal", new[] { Key.LeftArrow, Key.A }, new[] { Key.RightArrow, Key.D });
        SetAxis("Vertical", new[] { Key.DownArrow, Key.S }, new[] { Key.UpArrow, Key.W });
    }

    /// <summary>
    /// Replaces the whole binding: keys set earlier under this name are dropped, not merged.
    /// </summary>
    public void SetButton(string name, MouseButton? mouse, params Key[] keys) => _buttons[name] = (keys, mouse);

    public void SetAxis(string name, Key[] negative, Key[] positive) => _axes[name] = (negative, positive);

    /// <summary>
    /// The edge picks the question: 0 is held, 1 is went down, any other value is went up.
    /// </summary>
    internal bool Read(InputState state, string name, int edge)
    {
        if (!_buttons.TryGetValue(name, out var button))
        {
            Unknown(name);
            return false;
        }
        // One matching key is enough, and the mouse button is consulted only when no key matches.
        foreach (var key in button.keys)
            if (edge switch { 0 => state.GetKey(key), 1 => state.GetKeyDown(key), _ => state.GetKeyUp(key) }) return true;
        if (button.mouse is { } m)
            return edge switch { 0 => state.GetMouseButton(m), 1 => state.GetMouseButtonDown(m), _ => state.GetMouseButtonUp(m) };
        return false;
    }

    internal float ReadAxis(InputState state, string name)
    {
        if (!_axes.TryGetValue(name, out var axis))
        {
            Unknown(name);
            return 0f;
        }
        var value = 0f;
        // Stopping at the first held key keeps each side to one step: A and LeftArrow together
        // give -1, and adding D brings the sum back to 0.
        foreach (var key in axis.negative) if (state.GetKey(key)) { value -= 1f; break; }
        foreach (var key in axis.positive) if (state.GetKey(key)) { value += 1f; break; }
        return value;
    }

    private void Unknown(string name)
    {
        // Add returns false for a name already in the set, so polling an unknown name each frame
        // does not flood the log.
        if (_reported.Add(name)) InputLog.Warning("Input: no button or axis is named \"" + name + "\"");
    }
}
