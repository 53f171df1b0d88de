namespace Quillo.Ui.Menu;

/// <summary>
/// Keeps the focusable windows in the order they last gained the focus; the last one holds it. Closing the holder
/// hands the focus back to the one before it.
/// </summary>
public static class FocusManager
{
    private static readonly List<IFocusable> s_windows = new();

    public static IFocusable? Current => s_windows.Count > 0 ? s_windows[^1] : null;

    public static int Count => s_windows.Count;

    public static void Register(IFocusable window)
    {
        var current = Current;
        if (ReferenceEquals(current, window))
            return;
        current?.UnFocus();
        s_windows.Remove(window);
        s_windows.Add(window);
        window.Focus();
    }

    public static void Unregister(IFocusable window)
    {
        var held = ReferenceEquals(Current, window);
        if (!s_windows.Remove(window))
            return;
        if (!held)
            return;
        window.UnFocus();
        Current?.Focus();
    }

    /// <summary>Takes the focus from its holder and forgets every window; for a scene that goes away as a whole.</summary>
    public static void Clear()
    {
        var current = Current;
        s_windows.Clear();
        current?.UnFocus();
    }
}
