using System.Text.Json;
using Quillo.Engine;

namespace Vantrel.DebugModule;

/// <summary>The debug panel's settings, from the resource "DebugSettings"; the defaults when it is missing.</summary>
public sealed class DebugSettings
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public DebugSettings? Instance;
    }

    public const string ResourcePath = "DebugSettings";
    public const int DefaultTouchesToSwipe = 3;

    /// <summary>Fingers a swipe that shows or hides the panel needs.</summary>
    public int touchesToSwipe { get; set; } = DefaultTouchesToSwipe;

    /// <summary>Taps on the hidden target that unlock the panel.</summary>
    public int tapsToUnlock { get; set; } = EnableCheats.DefaultTaps;

    public static DebugSettings Instance => Held.Instance ??= Load();

    private static DebugSettings Load()
    {
        var text = Resources.LoadText(ResourcePath)?.text;
        if (text == null) return new DebugSettings();
        try
        {
            return JsonSerializer.Deserialize<DebugSettings>(text) ?? new DebugSettings();
        }
        catch (JsonException e)
        {
            Debug.LogError("DebugSettings: " + e.Message + "; the defaults are used.");
            return new DebugSettings();
        }
    }
}
