using System.Text.Json;
using Quillo.Engine;

namespace Vantrel.DebugModule;

/// <summary>The debug panel's settings, from the resource "DebugSettings"; the defaults when it is missing.</summary>
public sealed class DebugSettings
{
    public const string ResourcePath = "DebugSettings";
    public const int DefaultTouchesToSwipe = 3;

    private static DebugSettings? s_instance;

    /// <summary>Fingers a swipe that shows or hides the panel needs.</summary>
    public int touchesToSwipe { get; set; } = DefaultTouchesToSwipe;

    /// <summary>Taps on the hidden target that unlock the panel.</summary>
    public int tapsToUnlock { get; set; } = EnableCheats.DefaultTaps;

    public static DebugSettings Instance => s_instance ??= Load();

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
