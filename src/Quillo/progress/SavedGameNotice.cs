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

    /// <summary>The notice's text key ("*" in it stands for <see cref="Notice.Folder"/>) and the folder the damaged copy is kept in.</summary>
    public sealed record Notice(string TextKey, string Folder);

    /// <summary>The notice, once per opened progress; null when there is nothing to tell.</summary>
    public static Notice? Take()
    {
        if (!ProgressCokies.IsOpen)
            return null;
        var environment = ProgressCokies.Environment;
        if (ReferenceEquals(s_told, environment.Preferences))
            return null;
        s_told = environment.Preferences;
        var report = environment.Preferences.LoadReport;
        var partsReset = environment.UnreadableParts.Count > 0;
        if (TextKey(report.Outcome, partsReset) is not { } key)
            return null;
        // A part read badly is kept in its own folder; the file itself beside the save.
        var folder = report.Outcome == PreferenceLoadOutcome.Clean && partsReset
            ? environment.AsideFolder
            : Path.GetDirectoryName(report.AsidePath) ?? environment.Preferences.DataFolder;
        return new Notice(key, folder);
    }

    public static string? TextKey(PreferenceLoadOutcome outcome, bool partsReset) => outcome switch
    {
        PreferenceLoadOutcome.RestoredPreviousSave => "save_restored_previous",
        PreferenceLoadOutcome.StartedEmpty => "save_started_anew",
        PreferenceLoadOutcome.ValuesDropped => "save_parts_reset",
        _ => partsReset ? "save_parts_reset" : null,
    };
}
