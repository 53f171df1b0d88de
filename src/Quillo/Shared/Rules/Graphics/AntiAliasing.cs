using Quillo.Engine.Storage;

namespace Quillo.Shared.Rules.Graphics;

/// <summary>
/// The window's anti-aliasing (4x multisampling). It is part of how the window is opened, so a change applies at the
/// next start. Until the player chooses, it follows the graphics device the game last started on: on with a graphics
/// card, off where the picture is drawn by the processor (a software renderer), where it costs about a third of the
/// frame.
/// </summary>
public static class AntiAliasing
{
    /// <summary>The player's choice: 1 on, 0 off; absent while the player has not chosen.</summary>
    public const string Key = "AntiAliasing";

    /// <summary>1 when the last start drew with a software renderer, 0 with a graphics card; absent before the first.</summary>
    public const string SoftwareRendererKey = "SoftwareRenderer";

    /// <summary>The multisampling the window asks for when anti-aliasing is on.</summary>
    public const int Samples = 4;

    /// <summary>Whether the graphics device of an earlier start is known.</summary>
    public static bool DeviceKnown(PreferenceStore prefs) => prefs.HasKey(SoftwareRendererKey);

    /// <summary>Remembers the device this start draws with, for the automatic choice of the next.</summary>
    public static void RememberDevice(PreferenceStore prefs, bool software) => prefs.SetInt(SoftwareRendererKey, software ? 1 : 0);

    /// <summary>Whether the player has chosen.</summary>
    public static bool Chosen(PreferenceStore prefs) => prefs.HasKey(Key);

    /// <summary>Whether the window opens with anti-aliasing: the player's choice, else on unless the last device drew in software.</summary>
    public static bool On(PreferenceStore prefs) =>
        prefs.HasKey(Key) ? prefs.GetInt(Key) != 0 : prefs.GetInt(SoftwareRendererKey, 0) == 0;

    /// <summary>The player's choice, from the next start on.</summary>
    public static void Choose(PreferenceStore prefs, bool on) => prefs.SetInt(Key, on ? 1 : 0);
}
