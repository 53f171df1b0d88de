using Quillo.Engine.UI;

namespace Quillo.Tests.Journeys;

/// <summary>
/// What the last drawn frame of the menu really put on screen, read from the headless backend's draws: a text
/// may be active and still be hidden under a panel drawn after it, or drawn through a window that should hide it.
/// </summary>
internal static class DrawnFrame
{
    private static NullUiBackend Backend =>
        UiModule.Find()?.backend as NullUiBackend ?? throw new InvalidOperationException("the game draws on no headless backend");

    /// <summary>The window-pixel rectangles where text holding <paramref name="words"/> (ignoring case) was drawn.</summary>
    public static List<Rect> TextDrawn(string words)
    {
        var backend = Backend;
        var found = new List<Rect>();
        foreach (var command in backend.Commands)
            if (command.Kind == UiDrawCommandKind.Text && command.Color.a > 0.05f
                && backend.TextOf(command).Contains(words, StringComparison.OrdinalIgnoreCase))
                found.Add(command.Pixels);
        return found;
    }

    /// <summary>
    /// True when text holding <paramref name="words"/> was drawn and nothing (nearly) opaque was drawn after it over
    /// its middle: what a player can read.
    /// </summary>
    public static bool Readable(string words)
    {
        var backend = Backend;
        var commands = backend.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var text = commands[i];
            if (text.Kind != UiDrawCommandKind.Text || text.Color.a < 0.5f
                || !backend.TextOf(text).Contains(words, StringComparison.OrdinalIgnoreCase))
                continue;
            var middle = text.Pixels.center;
            var covered = false;
            for (var j = i + 1; j < commands.Count && !covered; j++)
            {
                var over = commands[j];
                covered = over.Kind is UiDrawCommandKind.Rect or UiDrawCommandKind.Texture or UiDrawCommandKind.Sliced
                    && over.Color.a >= 0.9f && over.Pixels.Contains(middle);
            }
            if (!covered)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The words of <paramref name="screen"/> (its active texts) that were drawn this frame, leaving out words the
    /// window over it holds too.
    /// </summary>
    public static List<string> DrawnFrom(Quillo.Engine.SceneObject screen, Quillo.Engine.SceneObject over)
    {
        var overWords = new HashSet<string>(StringComparer.Ordinal);
        foreach (var text in over.GetComponentsInChildren<Text>(true))
            overWords.Add(text.text);
        var backend = Backend;
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        foreach (var command in backend.Commands)
            if (command.Kind == UiDrawCommandKind.Text && command.Color.a > 0.05f)
                drawn.Add(backend.TextOf(command));
        var found = new List<string>();
        foreach (var text in screen.GetComponentsInChildren<Text>())
            if (text.gameObject.activeInHierarchy && !string.IsNullOrWhiteSpace(text.text) && !overWords.Contains(text.text)
                && drawn.Contains(text.text))
                found.Add(text.text);
        return found;
    }
}
