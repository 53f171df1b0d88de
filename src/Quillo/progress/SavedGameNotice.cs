using Quillo.Engine.Storage;

namespace Quillo.Progress;

/// <summary>
/// What start-up found wrong with the saved game, told to the player once (the menu shows it when it is up): the
/// previous save loaded in place of a damaged one, a new game started because nothing could be read, or a part reset.
/// </summary>
public static class SavedGameNotice
{
    public const string TitleKey = "Saved game";

    // The preferences already told about: one notice per store, so a game that opens its store again tells again.
    private static PreferenceStore? s_told;

    /// <summary>The text key of the notice, once per opened progress; null when there is nothing to tell.</summary>
    public static string? Take()
    {
        if (!ProgressCokies.IsOpen)
            return null;
        var environment = ProgressCokies.Environment;
        if (ReferenceEquals(s_told, environment.Preferences))
            return null;
        s_told = environment.Preferences;
        return TextKey(environment.Preferences.LoadReport.Outcome, environment.UnreadableParts.Count > 0);
    }

    public static string? TextKey(PreferenceLoadOutcome outcome, bool partsReset) => outcome switch
    {
        PreferenceLoadOutcome.RestoredPreviousSave => "save_restored_previous",
        PreferenceLoadOutcome.StartedEmpty => "save_started_anew",
        PreferenceLoadOutcome.ValuesDropped => "save_parts_reset",
        _ => partsReset ? "save_parts_reset" : null,
    };
}
