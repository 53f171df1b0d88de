using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Features.Driving;

namespace Quillo.Shared.Ui.Focus;

/// <summary>
/// What the back command means now: every window that opens pushes its close action, and the back button or the
/// "Close" action runs the top one. Presses closer than a quarter second to the last one that ran are dropped, so a
/// press that arrives twice in a frame (button and action) closes one window only.
/// </summary>
public static class InputBackManager
{
    // The running game's back stack and its last press.
    private static BackState Back => Quillo.Game.QuilloGame.Current.State<BackState>();

    private sealed class BackState
    {
        // Room for windows opened over windows: a window that opens in the middle of a race (an overlay that stops it)
        // pushes its close action without the stack growing.
        public List<Action?> Stack = new(16);
        public float PreviousInvokeTime;
        public bool HasInvoked;
        public Quillo.Engine.Engine? InvokedIn;
        public InputAction? CloseAction;
    }

    public const float MinInterval = 0.25f;

    public static int Count => Back.Stack.Count;

    /// <summary>The handler the next back press runs; null when there is none.</summary>
    public static Action? Top => Back.Stack.Count == 0 ? null : Back.Stack[^1];

    public static void RegisterBackClickAction(Action? action) => Back.Stack.Add(action);

    /// <summary>
    /// Puts <paramref name="action"/> just under the newest entry equal to <paramref name="above"/>, so the press
    /// runs that one first; on top when <paramref name="above"/> is not on the stack.
    /// </summary>
    public static void RegisterBackClickActionBelow(Action? action, Action? above)
    {
        var at = Back.Stack.FindLastIndex(entry => Equals(entry, above));
        if (at < 0) Back.Stack.Add(action);
        else Back.Stack.Insert(at, action);
    }

    /// <summary>Whether an entry equal to <paramref name="action"/> is on the stack.</summary>
    public static bool Contains(Action? action) => Back.Stack.Exists(entry => Equals(entry, action));

    /// <summary>Removes every entry equal to <paramref name="action"/> (same target and method).</summary>
    public static void RemoveBackClickAction(Action? action)
    {
        for (var i = Back.Stack.Count - 1; i >= 0; i--)
            if (Equals(Back.Stack[i], action)) Back.Stack.RemoveAt(i);
    }

    /// <summary>Runs the newest back handler; false when there is none or the press came too soon after the last.</summary>
    public static bool Invoke()
    {
        var now = Time.unscaledTime;
        // Another engine is another run with its own clock (tests make many): its first press is never a double one.
        var engine = Quillo.Engine.Engine.CurrentOrNull;
        if (Back.HasInvoked && ReferenceEquals(engine, Back.InvokedIn) && now - Back.PreviousInvokeTime < MinInterval) return false;
        if (Back.Stack.Count == 0) return false;
        var top = Back.Stack[^1];
        Back.Stack.RemoveAt(Back.Stack.Count - 1);
        top?.Invoke();
        Back.PreviousInvokeTime = Time.unscaledTime;
        Back.HasInvoked = true;
        Back.InvokedIn = engine;
        return true;
    }

    /// <summary>Empties the stack; every scene change does.</summary>
    public static void Reset() => Back.Stack.Clear();

    /// <summary>Empties the stack and forgets the last press.</summary>
    public static void Clear()
    {
        Back.Stack.Clear();
        Back.HasInvoked = false;
    }

    /// <summary>Runs the back command on the menu action "Close" (Escape, the gamepad's east button); once per run.</summary>
    public static void ConfigureHotKeys()
    {
        var close = Controls.Ui.FindAction("Close");
        if (close == null || ReferenceEquals(close, Back.CloseAction)) return;
        if (Back.CloseAction != null) Back.CloseAction.performed -= OnClose;
        Back.CloseAction = close;
        close.performed += OnClose;
    }

    private static void OnClose(InputAction.CallbackContext context) => Invoke();
}
