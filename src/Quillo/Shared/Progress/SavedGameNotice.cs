using System.Text;
using System.Text.Json;
using Quillo.Game.Startup;
using Quillo.Engine.Localization;
using Quillo.Engine.Storage;

namespace Quillo.Progress;

/// <summary>
/// What start-up found wrong with the saved game, told to the player once (the menu shows it when it is up): the
/// previous save loaded in place of a damaged one, a new game started because nothing could be read, or, value by
/// value, what could not be read and whether the previous save's value or the starting value took its place. Once
/// told, the previous save may be replaced again by the next save.
/// </summary>
public static class SavedGameNotice
{
    public const string TitleKey = "Saved game";

    /// <summary>Values of the stored progress mended while reading: "*" stands for the list and where the damaged text is kept.</summary>
    public const string ValuesKey = "save_values_reset";

    /// <summary>One value that took the previous save's value; "*" stands for its name.</summary>
    public const string FromPreviousKey = "save_value_from_previous";

    /// <summary>One value that took its starting value; "*" stands for its name.</summary>
    public const string ToStartKey = "save_value_to_start";

    /// <summary>After the values named, how many more there were; "*" stands for the number.</summary>
    public const string MoreKey = "save_values_more";

    /// <summary>The most values a notice names; the rest are counted, so the message stays short.</summary>
    public const int MostNamed = 4;

    /// <summary>Where what could not be read is kept; "*" stands for the folder.</summary>
    public const string KeptInKey = "save_kept_in";

    /// <summary>
    /// The preference that keeps the values mended and not yet told, so that a game stopped before its menu came up
    /// tells them at its next start (and keeps the previous save until then).
    /// </summary>
    public const string UntoldKey = "SavedGameNoticeUntold";

    // The preferences already told about: one notice per store, so a game that opens its store again tells again.
    // Each running game keeps its own.
    private sealed class Holder
    {
        public PreferenceStore? Told;
    }

    /// <summary>
    /// The notice's text key, the folder the damaged copy is kept in and, for values mended one by one, the list of
    /// them in words.
    /// </summary>
    public sealed record Notice(string TextKey, string Folder, string? Values = null)
    {
        /// <summary>What stands for the text's "*": the folder as <paramref name="folder"/> shows it, after the list of values when there is one.</summary>
        public string Fill(Func<string, string> folder, Localizer? words = null) =>
            Values is null ? folder(Folder) : Values + " " + Word(words ?? GameTexts.Localizer, KeptInKey).Replace("*", folder(Folder));
    }

    /// <summary>The notice of <paramref name="game"/>'s progress, once per opened progress; null when there is nothing to tell.</summary>
    public static Notice? Take(Quillo.Game.QuilloGame game)
    {
        if (!game.Progress.IsOpen)
            return null;
        var environment = game.Progress.Environment;
        var preferences = environment.Preferences;
        var held = game.State<Holder>();
        if (ReferenceEquals(held.Told, preferences))
            return null;
        held.Told = preferences;
        var notice = Compose(preferences.LoadReport, environment.Repairs, environment.AsideFolder, preferences.DataFolder);
        // The player is told now: from the next save on, this save may become the previous one.
        preferences.HoldPreviousSave = false;
        preferences.DeleteKey(UntoldKey);
        return notice;
    }

    /// <summary>
    /// After the parts are read: what an earlier start mended and never told joins this start's, and what is to tell
    /// is kept with the save; the previous save is held while there is any.
    /// </summary>
    public static void Remember(ProgressEnvironment environment)
    {
        var preferences = environment.Preferences;
        if (preferences.HasKey(UntoldKey))
        {
            foreach (var earlier in Untold(preferences.GetString(UntoldKey)))
                if (!environment.Repairs.Contains(earlier))
                    environment.Repairs.Add(earlier);
        }
        if (environment.Repairs.Count == 0)
            return;
        preferences.HoldPreviousSave = true;
        var stored = new List<StoredRepair>(environment.Repairs.Count);
        foreach (var entry in environment.Repairs)
            stored.Add(new StoredRepair(entry.PartKey, entry.Repair.Path, entry.Repair.Fault, entry.Repair.FromPreviousSave));
        preferences.SetString(UntoldKey, JsonSerializer.Serialize(stored));
    }

    private sealed record StoredRepair(string Part, string Path, string Fault, bool FromPreviousSave);

    // A kept list that does not read is dropped: it only ever repeats what the log already holds.
    private static List<ProgressPartRepair> Untold(string text)
    {
        var repairs = new List<ProgressPartRepair>();
        try
        {
            foreach (var stored in JsonSerializer.Deserialize<List<StoredRepair>>(text) ?? new List<StoredRepair>())
                if (stored is { Part: not null, Path: not null, Fault: not null })
                    repairs.Add(new ProgressPartRepair(stored.Part, new ProgressRepair(stored.Path, stored.Fault, stored.FromPreviousSave)));
        }
        catch (JsonException)
        {
        }
        return repairs;
    }

    /// <summary>The notice for what the preferences' read and the progress parts' read found; null when nothing.</summary>
    public static Notice? Compose(PreferenceLoadReport report, IReadOnlyList<ProgressPartRepair> repairs, string asideFolder,
        string dataFolder, Localizer? words = null)
    {
        var fileFolder = Path.GetDirectoryName(report.AsidePath) ?? dataFolder;
        switch (report.Outcome)
        {
            case PreferenceLoadOutcome.RestoredPreviousSave:
                return new Notice("save_restored_previous", fileFolder);
            case PreferenceLoadOutcome.StartedEmpty:
                return new Notice("save_started_anew", fileFolder);
        }
        if (repairs.Count > 0)
            return new Notice(ValuesKey, asideFolder, Describe(repairs, words ?? GameTexts.Localizer));
        return report.Outcome == PreferenceLoadOutcome.ValuesDropped ? new Notice("save_parts_reset", fileFolder) : null;
    }

    /// <summary>
    /// Each mended value in words, with what took its place: "coins (your previous save's value was loaded); …"; after
    /// <see cref="MostNamed"/> of them, how many more.
    /// </summary>
    public static string Describe(IReadOnlyList<ProgressPartRepair> repairs, Localizer words)
    {
        var text = new StringBuilder();
        var lines = new List<string>();
        foreach (var entry in repairs)
        {
            var name = SavedValueNames.Of(entry.Repair.Path, words);
            var line = Word(words, entry.Repair.FromPreviousSave ? FromPreviousKey : ToStartKey).Replace("*", name);
            if (!lines.Contains(line))
                lines.Add(line);
        }
        var named = 0;
        foreach (var line in lines)
        {
            if (named == MostNamed)
                break;
            if (named > 0)
                text.Append("; ");
            text.Append(line);
            named++;
        }
        if (lines.Count > named)
            text.Append("; ").Append(Word(words, MoreKey).Replace("*", (lines.Count - named).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return text.Append('.').ToString();
    }

    private static string Word(Localizer words, string key) => words.GetString(key);
}
