using Quillo.Engine;

namespace Quillo.Ui.Menu;

/// <summary>
/// The back-button stack: one press runs only the newest handler, removed before it runs, and a press less than
/// <see cref="MinInterval"/> real seconds after the last handled one is ignored.
/// </summary>
public static class InputBackManager
{
    public const float MinInterval = 0.25f;

    private static readonly List<Action> s_actions = new();
    private static float s_lastPress = float.NegativeInfinity;

    public static int Count => s_actions.Count;

    public static void RegisterBackClickAction(Action action) => s_actions.Add(action);

    /// <summary>Removes every entry equal to <paramref name="action"/>.</summary>
    public static void RemoveBackClickAction(Action action) => s_actions.RemoveAll(a => a == action);

    /// <summary>Runs the newest handler; false when the press came too soon or there is none.</summary>
    public static bool Invoke()
    {
        var now = Time.unscaledTime;
        if (now - s_lastPress < MinInterval || s_actions.Count == 0)
            return false;
        s_lastPress = now;
        var action = s_actions[^1];
        s_actions.RemoveAt(s_actions.Count - 1);
        action();
        return true;
    }

    public static void Clear()
    {
        s_actions.Clear();
        s_lastPress = float.NegativeInfinity;
    }
}
