using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Gameplay.Rules.PlayerInput;

namespace Quillo.Ui.Focus;

/// <summary>
/// What the back command means now: every window that opens pushes its close action, and the back button or the
/// "Close" action runs the top one. Presses closer than a quarter second to the last one that ran are dropped, so a
/// press that arrives twice in a frame (button and action) closes one window only.
/// </summary>
public static class InputBackManager
{
    public const float MinInterval = 0.25f;

    private static readonly List<Action?> s_stack = new();
    private static float s_previousInvokeTime;
    private static bool s_hasInvoked;
    private static Quillo.Engine.Engine? s_invokedIn;
    private static InputAction? s_closeAction;

    public static int Count => s_stack.Count;

    /// <summary>The handler the next back press runs; null when there is none.</summary>
    public static Action? Top => s_stack.Count == 0 ? null : s_stack[^1];

    public static void RegisterBackClickAction(Action? action) => s_stack.Add(action);

    /// <summary>
    /// Puts <paramref name="action"/> just under the newest entry equal to <paramref name="above"/>, so the press
    /// runs that one first; on top when <paramref name="above"/> is not on the stack.
    /// </summary>
    public static void RegisterBackClickActionBelow(Action? action, Action? above)
    {
        var at = s_stack.FindLastIndex(entry => Equals(entry, above));
        if (at < 0) s_stack.Add(action);
        else s_stack.Insert(at, action);
    }

    /// <summary>Whether an entry equal to <paramref name="action"/> is on the stack.</summary>
    public static bool Contains(Action? action) => s_stack.Exists(entry => Equals(entry, action));

    /// <summary>Removes every entry equal to <paramref name="action"/> (same target and method).</summary>
    public static void RemoveBackClickAction(Action? action)
    {
        for (var i = s_stack.Count - 1; i >= 0; i--)
            if (Equals(s_stack[i], action)) s_stack.RemoveAt(i);
    }

    /// <summary>Runs the newest back handler; false when there is none or the press came too soon after the last.</summary>
    public static bool Invoke()
    {
        var now = Time.unscaledTime;
        // Another engine is another run with its own clock (tests make many): its first press is never a double one.
        var engine = Quillo.Engine.Engine.CurrentOrNull;
        if (s_hasInvoked && ReferenceEquals(engine, s_invokedIn) && now - s_previousInvokeTime < MinInterval) return false;
        if (s_stack.Count == 0) return false;
        var top = s_stack[^1];
        s_stack.RemoveAt(s_stack.Count - 1);
        top?.Invoke();
        s_previousInvokeTime = Time.unscaledTime;
        s_hasInvoked = true;
        s_invokedIn = engine;
        return true;
    }

    /// <summary>Empties the stack; every scene change does.</summary>
    public static void Reset() => s_stack.Clear();

    /// <summary>Empties the stack and forgets the last press.</summary>
    public static void Clear()
    {
        s_stack.Clear();
        s_hasInvoked = false;
    }

    /// <summary>Runs the back command on the menu action "Close" (Escape, the gamepad's east button); once per run.</summary>
    public static void ConfigureHotKeys()
    {
        var close = Controls.Ui.FindAction("Close");
        if (close == null || ReferenceEquals(close, s_closeAction)) return;
        if (s_closeAction != null) s_closeAction.performed -= OnClose;
        s_closeAction = close;
        close.performed += OnClose;
    }

    private static void OnClose(InputAction.CallbackContext context) => Invoke();
}
